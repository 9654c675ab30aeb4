using System.Collections.Concurrent;
using System.Reflection;

namespace Mosslight.Engine;

/// <summary>The components that templates may name: the engine's, and those of the assemblies added here.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type> ByName = new();

    static ComponentTypes() => Add(typeof(Behaviour).Assembly);

    public static void Add(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract) ByName[type.Name] = type;
        }
    }

    public static Type? Find(string name) => ByName.GetValueOrDefault(name);
}
