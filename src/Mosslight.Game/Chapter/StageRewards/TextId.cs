namespace Mosslight.Game.Core;

public static partial class TextId
{
    /// <summary>{0}: the chapter's name; {1}: how many of its stages.</summary>
    public const int StageRewardGoal = 102;
    public const int NotReached = 100008;
    public const int StageRewardsTitle = 100045;
}
