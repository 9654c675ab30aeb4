namespace Mosslight.Config;

/// <summary>The colour of item names, keyed by <see cref="QualityType"/>.</summary>
public sealed class ColorConfig : Table<ColorConfig>
{
    public int id;
    /// <summary>Hexadecimal, without "#".</summary>
    public string color = "";
    public string _desc = ""; // A note for authors.
}

/// <summary>A camera shake. Row 1 is for critical hits and level-ups.</summary>
public sealed class CurveConfig : Table<CurveConfig>
{
    public int id;
    /// <summary>Milliseconds.</summary>
    public float time;
    /// <summary>Largest turn about x, in degrees.</summary>
    public int param1;
    /// <summary>The same about y.</summary>
    public int param2;
    /// <summary>The same about z.</summary>
    public int param3;
}

/// <summary>A sound or a piece of music.</summary>
public sealed class SoundConfig : Table<SoundConfig>
{
    public int id;
    [SoundIn("sound/")] public string res = "";
    /// <summary>Shortest time between two plays, in milliseconds.</summary>
    public int interval;
}

/// <summary>A text in both languages. It may hold placeholders: {0}, {1} and so on.</summary>
public sealed class LanguageConfig : Table<LanguageConfig>
{
    public int id;
    /// <summary>Above 0: may be shown as a toast.</summary>
    public int isTips;
    public string txtcn = "";
    public string txten = "";
}

/// <summary>Resource folders. The client does not read it.</summary>
public sealed class ResPathConfig : Table<ResPathConfig>
{
    public int Id;
    public string mapPath = "";
    public string npcPath = "";
    public string monsterPath = "";
    public string organPath = "";
}
