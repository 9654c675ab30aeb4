namespace Mosslight.Game.Core;

// The texts of the pet pages and the dispatch screen.
public static partial class TextId
{
    /// <summary>{0}: the food.</summary>
    public const int MealCost = 24;
    public const int PetHasNothingToWash = 31;
    public const int PetFed = 37;
    public const int ComposeNeedsThreePets = 52;
    public const int PetCanLevelUp = 63;
    public const int PetCanEat = 66;

    /// <summary>{0}: how many.</summary>
    public const int MissionKills = 127;
    public const int CollectMissions = 1012;
    public const int DispatchTitle = 100021;
    public const int MissionRewardsTitle = 100022;

    /// <summary>What the first feeding slot improves. Those of the other five follow.</summary>
    public const int FirstMealEffect = 100137;
}
