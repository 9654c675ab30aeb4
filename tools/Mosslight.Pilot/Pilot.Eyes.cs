namespace Mosslight.Piloting;

// What the pilot sees. A path is relative to the top of a panel.
public sealed partial class Pilot
{
    private static Photographer? photographer;

    /// <summary>Needs a display, and must always be used from the same thread.</summary>
    public static Photographer Photographer => photographer ??= new Photographer();

    public bool IsOpen(int panelId) => GamesManager.uiMgr.IsExist(panelId);

    /// <summary>Waits until a panel is open and has finished fading in.</summary>
    public Pilot WaitFor(int panelId, float seconds = Patience) => WaitUntil(
        () => TopOf(panelId) is { } top && top.Get<FadeGroup>() is null or { Alpha: >= 1 },
        seconds,
        $"{NameOf(panelId)} to open");

    public Pilot WaitUntilClosed(int panelId, float seconds = Patience) =>
        WaitUntil(() => !IsOpen(panelId), seconds, $"{NameOf(panelId)} to close");

    /// <summary>Opens a panel directly, as no player could, and waits for it.</summary>
    public Pilot Open(int panelId, params object[] param)
    {
        GamesManager.uiMgr.OpenUI(panelId, param);
        return Step().WaitFor(panelId);
    }

    /// <summary>An object of a panel, shown or not. It waits for the panel to open and the object to be made.</summary>
    public SceneObject Find(int panelId, string path = "")
    {
        WaitUntil(() => IsOpen(panelId), what: $"{NameOf(panelId)} to open");
        WaitUntil(() => TopOf(panelId)?.Find(path) != null, what: $"\"{path}\" in {NameOf(panelId)}");
        return TopOf(panelId)!.Find(path)!;
    }

    /// <summary>Whether an object is there and switched on, right now.</summary>
    public bool IsShown(int panelId, string path) => TopOf(panelId)?.Find(path) is { IsActiveInTree: true };

    /// <summary>What a label or a text field says. It fails when the player could not read it.</summary>
    public string TextOf(int panelId, string path)
    {
        var widget = Find(panelId, path);
        if (!widget.IsActiveInTree) throw Failure($"{widget.Path} is hidden.");
        return widget.Get<TextField>()?.Text ?? widget.Get<Label>()?.Text
            ?? throw Failure($"{widget.Path} has no text.");
    }

    /// <summary>The labels that are drawn right now, back to front.</summary>
    public IEnumerable<Label> ShownLabels() => World.Service<Canvases>().Shown().OfType<Label>();

    /// <summary>The open screens that show more than one gold button: gold is the one main action of a screen.</summary>
    public IEnumerable<string> ScreensWithSeveralGoldButtons()
    {
        List<Image> gold = [.. World.Service<Canvases>().Shown().OfType<Image>()
            .Where(image => image.Sprite?.Name == "button-gold" && image.Object.Get<Button>() != null)];
        return typeof(PanelType).GetFields()
            .Where(field => field.IsLiteral && field.GetRawConstantValue() is int id
                && TopOf(id) is { } top && gold.Count(image => image.Object.IsWithin(top)) > 1)
            .Select(field => field.Name);
    }

    /// <summary>Writes what the player sees to a PNG. It needs a display.</summary>
    public Pilot Screenshot(string file)
    {
        Photographer.Save(file);
        ThrowOnFaults();
        return this;
    }

    private static SceneObject? TopOf(int panelId) => GamesManager.uiMgr.GetPanelById(panelId)?.BaseUI;

    private static string NameOf(int panelId) => typeof(PanelType).GetFields()
        .FirstOrDefault(field => field.IsLiteral && panelId.Equals(field.GetRawConstantValue()))?.Name
        ?? $"panel {panelId}";
}
