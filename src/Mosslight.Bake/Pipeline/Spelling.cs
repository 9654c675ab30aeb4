namespace Mosslight.Bake;

/// <summary>Guesses what a misspelt name was meant to be.</summary>
public static class Spelling
{
    /// <summary>The end of a complaint that offers the nearest known name; empty when none is near.</summary>
    public static string Hint(string written, IEnumerable<string> known) =>
        Nearest(written, known) is { } nearest ? $" (did you mean '{nearest}'?)" : "";

    /// <summary>The known name nearest to the written one, when it is near enough to be what was meant.</summary>
    public static string? Nearest(string written, IEnumerable<string> known)
    {
        string? nearest = known.Order(StringComparer.Ordinal).MinBy(name => Distance(written, name));
        bool isNear = nearest != null && Distance(written, nearest) <= Math.Clamp(written.Length / 2, 1, 3);
        return isNear ? nearest : null;
    }

    /// <summary>How many letters must be added, dropped or changed, whatever their case.</summary>
    private static int Distance(string a, string b)
    {
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        foreach (char letter in a)
        {
            int diagonal = row[0]++;
            for (int j = 1; j <= b.Length; j++)
            {
                int change = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(change, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[^1];
    }
}
