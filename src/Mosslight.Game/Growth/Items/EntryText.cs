namespace Mosslight.Game.Growth;

/// <summary>Puts the rows of the Entry table into words: the bonuses of gear, meals and evolution.</summary>
public static class EntryText
{
    /// <summary>Null when the row is missing, or of a kind that has no words.</summary>
    /// <param name="amount">What the server has rolled, in place of the row's own amount.</param>
    public static string? Of(int entryId, int? amount = null)
    {
        if (EntryConfig.Find(entryId) is not { type: EntryKind.Attribute or EntryKind.Buffs } entry) return null;
        string description = Utils.GLan(entry.description);
        if (entry.array1 is [var own, ..]) amount ??= own;
        return entry.type == EntryKind.Attribute && amount != null ? $"{description} +{amount}" : description;
    }
}
