namespace Mosslight.Game.Battle;

/// <summary>The way from the fight to the battle screen, which may or may not be open.</summary>
internal static class FightScreen
{
    /// <param name="action">A <see cref="UIEventType"/>.</param>
    public static void Tell(string action, params object[] arguments) =>
        GamesManager.uiMgr.OnEvent(PanelType.FIGHT, action, arguments);
}
