namespace Mosslight.Config;

/// <summary>Half of a random player name: ids 1 to 437 are first halves, 438 to 1965 second halves.</summary>
public sealed class NameConfig : Table<NameConfig>
{
    public int Id;
    /// <summary>The text itself, not an id.</summary>
    public string name = "";
    public string _desc = ""; // A note for authors.
}

/// <summary>A word that names may not hold. The client does not read it.</summary>
public sealed class SensitiveWordConfig : Table<SensitiveWordConfig>
{
    public int id;
    public string zh_CN = "";
    public string en_US = "";
}
