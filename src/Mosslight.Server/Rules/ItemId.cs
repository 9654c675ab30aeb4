namespace Mosslight.Server;

/// <summary>The items that the rules know by name.</summary>
public static class ItemId
{
    public const int Gold = 1;
    public const int Diamonds = 2;
    public const int Experience = 3;
    public const int Stamina = 5;

    /// <summary>A currency of the hidden shop that only the client counts.</summary>
    public const int StoryScore = 80;
}
