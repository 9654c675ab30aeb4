namespace Mosslight.Dev;

/// <summary>Settings, renaming, the account's level and the developer commands.</summary>
public sealed class SettingsScreens : TourScene
{
    public override void Play()
    {
        // Level 16: a blessing gained at 10, and another in sight at 20.
        using var game = Pilot.InHub(Options, $"addItem {ItemId.Experience} 7200");
        Snap(game.Open(PanelType.SETTING), "settings");
        Snap(game.Tap(PanelType.SETTING, "Background/editname").WaitFor(PanelType.RENAME), "rename");
        game.Tap(PanelType.RENAME, "CloseBtn").WaitUntilClosed(PanelType.RENAME);
        game.Tap(PanelType.SETTING, "Background/CloseBtn").WaitUntilClosed(PanelType.SETTING);

        Snap(game.Open(PanelType.PLAYERLEVEL), "account-level");
        game.Tap(PanelType.PLAYERLEVEL, "close").WaitUntilClosed(PanelType.PLAYERLEVEL);
        Snap(game.Open(PanelType.GM).Tap(PanelType.GM, "Background/Dropdown"), "developer");
    }
}
