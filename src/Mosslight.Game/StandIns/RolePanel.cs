/*
 * Forwards an action and its arguments to the ROLE panel through the UI manager, so callers need
 * no panel instance.
 */
namespace Mosslight.Game.Growth;

public sealed class RolePanel : BaseUIPanel
{
    public static void Post(string action, params object[] args) =>
        GamesManager.uiMgr.OnEvent(PanelType.ROLE, action, args);
}
