namespace Mosslight.Config;

/// <summary>A panel, keyed by <see cref="PanelType"/>.</summary>
public sealed class PanelConfig : Table<PanelConfig>
{
    public int Id;
    public string[] atlas = []; // Not used by the client.
    public string _desc = ""; // A note for authors.
    [TemplateIn("prefabs/ui/")] public string resource = "";
    /// <summary>Higher draws on top.</summary>
    public int layer;
    /// <summary>1: opening it closes every other panel that has 1 here.</summary>
    public int mutex;
    /// <summary>1: a backdrop is drawn behind it.</summary>
    public int isMask;
    /// <summary>The backdrop's opacity, 0 to 1.</summary>
    public float maskAlpha;
    public int[] help = []; // Not used by the client.
    /// <summary>Pairs (red dot id, path of the child that shows it).</summary>
    public string[] reminder = [];
    public int isDestroy; // Not used by the client.
    public int unlockId; // Not used by the client.
    public int openLimit; // Not used by the client.
    public int queue; // Not used by the client.
    /// <summary>1: it grows and fades in and out.</summary>
    public int inTA;
    /// <summary>Played on opening.</summary>
    [Refers<SoundConfig>] public int soundid;
    public int log; // Not used by the client.
    /// <summary>1: its top stays below the screen's notch.</summary>
    public int adapter;
    /// <summary>The advert shown with it: 1 an interstitial, 3 a banner.</summary>
    public int adtype;
    /// <summary>That advert's AdvertisePointTypeType.</summary>
    public int adid;
}

/// <summary>A node of the red dot tree; it is lit while any child is.</summary>
public sealed class ReminderConfig : Table<ReminderConfig>
{
    public int Id;
    [Refers<ReminderConfig>] public int[] childs = [];
    public string _desc = ""; // A note for authors.
}

/// <summary>A message box, keyed by <see cref="DialogType"/>.</summary>
public sealed class DialogConfig : Table<DialogConfig>
{
    public int id;
    /// <summary>The number of buttons, 1 or 2.</summary>
    public int type;
    /// <summary>The first, or only, button.</summary>
    [LanguageId] public int cancelText;
    /// <summary>The second button.</summary>
    [LanguageId] public int confirmText;
    [LanguageId] public int title;
    /// <summary>Its placeholders are filled by the caller.</summary>
    [LanguageId] public int content;
}

/// <summary>A tip on the loading screen, which shows them only in Chinese.</summary>
public sealed class ShowtipsConfig : Table<ShowtipsConfig>
{
    public int id;
    /// <summary>The text itself, not an id.</summary>
    public string text = "";
}
