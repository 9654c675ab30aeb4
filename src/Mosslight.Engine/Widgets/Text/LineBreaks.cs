namespace Mosslight.Engine;

/// <summary>
/// Where a line may end: after a space or hyphen, and between Chinese characters, minding punctuation.
/// </summary>
internal static class LineBreaks
{
    private const int FirstChinese = 0x2E80;
    private const string NeverFirst = " ，。、；：？！）》」』】”’…～％,.;:?!)]%";
    private const string NeverLast = "（《「『【“‘([+";

    public static bool Allowed(int before, int after)
    {
        if (IsAmong(NeverFirst, after) || IsAmong(NeverLast, before)) return false;
        if (before == '-') return after is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z');
        return before == ' ' || before >= FirstChinese || after >= FirstChinese;
    }

    /// <summary>Whether a letter counts as one to a reader: not a space, nor a mark that closes or ends.</summary>
    public static bool Counts(int character) => character > ' ' && !IsAmong(NeverFirst, character);

    private static bool IsAmong(string set, int character) =>
        character <= char.MaxValue && set.Contains((char)character);
}
