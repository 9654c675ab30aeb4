/*
 * Grants chapter progress, a stamina loss and a worn weapon before opening the hub, then
 * photographs the achievement lists through their two toggles and ends on the stamina panel, all
 * in one game, so each picture starts from the screen the last left.
 */
namespace Mosslight.Dev;

/// <summary>Both kinds of list on the achievement screen, and the stamina offers.</summary>
public sealed class AchievementScreens : TourScene
{
    public override void Play()
    {
        using var game = Pilot.InHub(Options, $"passChapter {Ids.Stagechapter.AmberDunes}",
            $"minusItem {ItemId.Stamina} 10", $"wear {Ids.Item.RareEmberStaff} 12");
        Snap(game.TapEntry(MMenuType.Achieve), "achievements-isles");
        Snap(game.Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle1"), "achievements-growth");
        Snap(game.Tap(PanelType.ACHIEVEMENT, "Background/ToggleGroup/Toggle2"), "achievements-journeys");
        Snap(game.Open(PanelType.BUYPOWER), "stamina");
    }
}
