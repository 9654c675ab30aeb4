namespace Mosslight.Dev;

/// <summary>One stop of the tour: it plays to some screens and takes their pictures, once in each language.</summary>
public abstract class TourScene
{
    /// <summary>To start the pilot with; they carry the language.</summary>
    public PilotOptions Options { get; set; } = new();

    internal string Folder { get; set; } = "";

    /// <summary>What is wrong in the pictures taken so far.</summary>
    internal List<string> Blemishes { get; } = [];

    public abstract void Play();

    /// <summary>Saves the screen as a PNG. A text that overflows its box, or a second gold button, fails the tour.</summary>
    protected void Snap(Pilot game, string name)
    {
        string file = Path.Join(Folder, $"{name}.png");
        game.Step().Screenshot(file);
        Console.WriteLine(Path.GetRelativePath(Environment.CurrentDirectory, file));
        Blemishes.AddRange(game.ShownLabels()
            .Where(label => label.Overflows)
            .Select(label => $"{name}: \"{label.Text}\" overflows {label.Object.Path}"));
        Blemishes.AddRange(game.ScreensWithSeveralGoldButtons().Select(screen => $"{name}: {screen} has more than one gold button"));
    }
}
