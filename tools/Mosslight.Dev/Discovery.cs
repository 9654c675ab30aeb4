using System.Text.RegularExpressions;

namespace Mosslight.Dev;

/// <summary>Finds the tour's scenes and the benchmarks, so that adding one is adding a file.</summary>
internal static class Discovery
{
    /// <summary>The subclasses of a class whose names contain one of some words, or all of them, by name.</summary>
    public static List<(string Name, Func<T> Create)> Find<T>(string[] words)
    {
        List<(string Name, Func<T> Create)> all =
        [
            .. from type in typeof(T).Assembly.GetTypes()
               where type.IsSubclassOf(typeof(T)) && !type.IsAbstract
               orderby type.Name
               select (Hyphenated(type.Name), (Func<T>)(() => (T)Activator.CreateInstance(type)!)),
        ];
        if (words.FirstOrDefault(word => !all.Exists(each => each.Name.Contains(word))) is { } unknown)
        {
            string known = string.Join(' ', all.Select(each => each.Name));
            throw new StartupException($"There is no \"{unknown}\" among: {known}");
        }
        return words.Length == 0 ? all : all.FindAll(each => words.Any(each.Name.Contains));
    }

    private static string Hyphenated(string name) =>
        Regex.Replace(name, "(?<=[a-z0-9])[A-Z]", "-$0").ToLowerInvariant();
}
