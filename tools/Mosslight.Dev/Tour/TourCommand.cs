/*
 * Defines the tour command and runs it. Run pairs each scene found with each chosen language, and
 * Play turns one such pair into a list of faults. These are gathered and printed to the error
 * stream at the end, so one failing scene does not stop the others; the exit code is 0 without
 * faults and 1 otherwise.
 */
using System.CommandLine;

namespace Mosslight.Dev;

/// <summary>
/// ./dev tour: plays every <see cref="TourScene"/>, and fails when one does or when a picture has a blemish.
/// </summary>
internal sealed class TourCommand : Command
{
    /// <summary>
    /// The keys are also the values that the option accepts and the names of the picture folders.
    /// </summary>
    private static readonly Dictionary<string, int> Languages = new()
    {
        ["en"] = LanguageType.ENGLISH,
        ["zh"] = LanguageType.CHINESE,
    };

    public TourCommand() : base("tour", "Take a picture of every screen, as artifacts/tour/<language>/<name>.png.")
    {
        var names = new Argument<string[]>("scenes") { Description = "Only those named with these words." };
        var language = new Option<string>("--language") { Description = "Only this language." };
        Add(names);
        Add(language.AcceptOnlyFromAmong([.. Languages.Keys]));
        SetAction(given => Run(given.GetValue(names) ?? [], given.GetValue(language)));
    }

    private static int Run(string[] names, string? onlyLanguage)
    {
        List<string> faults = [];
        foreach (var (name, create) in Discovery.Find<TourScene>(names))
        {
            // A new scene is created for each language, so blemishes found in one are not reported
            // again under the next.
            foreach (string language in Languages.Keys.Where(each => onlyLanguage == null || each == onlyLanguage))
                faults.AddRange(Play(create(), language).Select(fault => $"FAILED {name} ({language}): {fault}"));
        }
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static List<string> Play(TourScene scene, string language)
    {
        scene.Options = new PilotOptions { Language = Languages[language] };
        scene.Folder = Path.GetFullPath(Path.Join(BakedResources.Folder, "..", "tour", language));
        try
        {
            scene.Play();
            return scene.Blemishes;
        }
        catch (Exception error) when (error is not StartupException)
        {
            // Blemishes found before the exception are kept ahead of it. A StartupException is not
            // caught here and ends the whole tour.
            return [.. scene.Blemishes, error.ToString()];
        }
    }
}
