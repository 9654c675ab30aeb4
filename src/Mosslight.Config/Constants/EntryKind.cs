namespace Mosslight.Config;

/// <summary>What a row of the Entry table gives.</summary>
public static class EntryKind
{
    public const int Attribute = 1;
    public const int Buffs = 2;
}
