namespace Mosslight.Game.Growth;

/// <summary>The dispatch screen, one of the activities: the slots for missions, above the grid of pets.</summary>
[Panel(PanelType.PETDISPATCH)]
public sealed class PetDispatchPanel : BaseUIPanel
{
    private PetDispatchLogic? _petDispatchLogic;
    private PetBagLogic? _petBagLogic;

    public override void onInit()
    {
        Modules.Pet.ShowType = PageMode.Dispatch;
        OnClick("close", onClickClose);
    }

    public override void onShow(object[] param)
    {
        var content = Child("Viewport/Content");
        (_petDispatchLogic, _petBagLogic) = (new PetDispatchLogic(), new PetBagLogic());
        _petDispatchLogic.Init(content);
        _petBagLogic.Init(content);
    }

    public override void onUpdate(float deltaTime) => _petDispatchLogic?.onUpdate(deltaTime);

    public override object? onEvent(string action, object[] param)
    {
        if (action != UIEventType.REFRESH || param is []) return null;
        _petDispatchLogic?.refreshDispatch();
        _petBagLogic?.RefreshPetBag();
        return null;
    }

    public override void onDestroy()
    {
        Modules.Pet.petMaxDispatchNum = 0;
        _petDispatchLogic?.Destroy();
        _petBagLogic?.Destroy();
        (_petDispatchLogic, _petBagLogic) = (null, null);
    }

    private void onClickClose()
    {
        Close();

        // A pursuit leads here before the events page opens; then the chapter screen lies beneath.
        if (GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACTIVITY)) GamesManager.uiMgr.OpenUI(PanelType.ACTIVITY);
    }
}
