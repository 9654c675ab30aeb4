/*
 * Numbers the texts that screens look up through Utils.GLan, which also takes the values for a
 * text that has a {0} in it.
 */
namespace Mosslight.Game.Core;

public static partial class TextId
{
    /// <summary>{0}: the name of what was bought.</summary>
    public const int GoodsBought = 28;

    /// <summary>{0}: what the demon takes in return.</summary>
    public const int DemonAsks = 83;

    public const int ShopHint = 100046;
    public const int ScrollTitle = 100049;
    public const int ScrollGoOn = 100050;

    /// <summary>
    /// StoryRewardPanel pairs the ids from here to FlipDone with label paths in its Captions table
    /// and writes them once, in onInit.
    /// </summary>
    public const int MasterOffer = 100063;
    public const int MasterVideo = 100064;
    public const int MasterTitle = 100065;
    public const int DemonTitle = 100066;
    public const int DemonTrade = 100067;
    public const int DemonVideo = 100068;
    public const int HealerOffer = 100069;
    public const int HealerTitle = 100070;
    public const int HealerBoth = 100071;
    public const int HealerVideo = 100072;
    public const int FlipTitle = 100073;
    public const int FlipPicksLeft = 100074;
    public const int FlipAgain = 100075;
    public const int FlipDone = 100076;
}
