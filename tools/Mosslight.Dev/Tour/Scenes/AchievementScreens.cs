namespace Mosslight.Dev;

/// <summary>Both kinds of list on the achievement screen, and the stamina offers.</summary>
public sealed class AchievementScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, "passChapter 3", $"minusItem {ItemId.Stamina} 10", "wear 2012 12");
        Snap(game.TapEntry(MMenuType.Achieve), "achievements-isles");
        Snap(game.Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1"), "achievements-growth");
        Snap(game.Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle2"), "achievements-journeys");
        Snap(game.Open(PanelType.BUYPOWER), "stamina");
    }
}
