namespace Mosslight.Game.Growth;

/// <summary>
/// The role screen, where the hero grows between runs. It only hosts the <see cref="MenuLogic"/>. It may open with a
/// <see cref="PursuitTypeType"/>, to go straight to the page for that.
/// </summary>
[Panel(PanelType.ROLE)]
public sealed class RolePanel : BaseUIPanel
{
    private MenuLogic? _menuLogic;

    /// <summary>Tells the screen a <see cref="UIEventType"/>, if it is open.</summary>
    public static void Post(string action, params object[] args) =>
        GamesManager.uiMgr.OnEvent(PanelType.ROLE, action, args);

    public override void onInit()
    {
        _menuLogic = new MenuLogic();
        _menuLogic.Init(Child("Viewport/Content"));
    }

    public override void onShow(object[] param)
    {
        if (param is [int link and > 0, ..]) _menuLogic?.ShowUI(link);
    }

    public override object? onEvent(string action, object[] param)
    {
        _menuLogic?.onEvent(action, param);
        return null;
    }

    public override void onDestroy()
    {
        _menuLogic?.Destroy();
        _menuLogic = null;
    }
}
