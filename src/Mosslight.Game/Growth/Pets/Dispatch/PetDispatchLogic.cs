/*
 * Builds the slots, hands each its mission record by index and keeps the collect button in step
 * with them. Init publishes the number of open slots to the pet module, which checks it before
 * sending a pet out. Later changes arrive through refreshDispatch, while onUpdate drives the
 * countdowns, and a slot that runs out calls refreshRewardState.
 */
namespace Mosslight.Game.Growth;

/// <summary>The three slots of the dispatch screen, and the button that collects what has come home.</summary>
public sealed class PetDispatchLogic() : RolePage("Paiqian", "PetDispatch", folder: "activity")
{
    private const int Slots = 3;

    private readonly List<PetDispatchItemLogic> _dispatchItems = [];

    private bool HasRewards => _dispatchItems.Exists(slot => slot.isCanReward);

    public override void Init(SceneObject parent)
    {
        base.Init(parent);
        Root.SetText("Title", Utils.GLan(TextId.DispatchTitle));
        Root.SetText("Button/Text", Utils.GLan(TextId.CollectMissions));
        Root.OnClick("Button", onRewardClick);

        // The stand is wherever the role screen has left it.
        Utils.OnResetModeViewlNode();
        GamesManager.uiMgr.m_CPlayerModelPoint.LocalPosition = Vector3.Zero;

        for (int i = 0; i < Slots; i++) _dispatchItems.Add(new(i, Root.Child($"weizhi/chuzheng{i + 1}"), this));
        // Counted after the slots are built, since each decides in its constructor whether it is
        // open.
        Modules.Pet.petMaxDispatchNum = _dispatchItems.Count(slot => slot.IsOpen);
        refreshDispatch();
    }

    public override void Destroy()
    {
        // The models stand at the UI manager's model point and not under Root, so they are removed
        // one by one.
        _dispatchItems.ForEach(slot => slot.removePetModel());
        base.Destroy();
    }

    public void refreshDispatch()
    {
        // The list may be shorter than the slots; a missing record is drawn as an empty mission.
        foreach (var (i, slot) in _dispatchItems.Index())
            slot.refresh(Modules.Pet.petFightings.ElementAtOrDefault(i) ?? new());
        refreshRewardState();
    }

    public void refreshRewardState() => Root.Require<Button>("Button").Interactable = HasRewards;

    public void onUpdate(float milliseconds) => _dispatchItems.ForEach(slot => slot.onUpdate(milliseconds));

    private void onRewardClick()
    {
        if (HasRewards) Modules.Pet.SendPetFightingRewardReq();
    }
}
