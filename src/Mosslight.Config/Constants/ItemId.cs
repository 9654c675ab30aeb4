namespace Mosslight.Config;

/// <summary>The items that the account itself holds, rather than the bag.</summary>
public static class ItemId
{
    public const int Gold = 1;
    public const int Diamond = 2;
    public const int Experience = 3;
    public const int Stamina = 5;

    /// <summary>The hidden shop's currency that stories earn and only the client counts.</summary>
    public const int StoryScore = 80;
}
