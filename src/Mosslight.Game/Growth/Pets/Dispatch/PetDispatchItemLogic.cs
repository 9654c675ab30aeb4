/*
 * Draws one mission slot and runs its countdown. The constructor settles whether the slot is open,
 * refresh loads a record and takes the remaining time from the server's clock, and onUpdate counts
 * down from there. When time runs out, the slot asks PetDispatchLogic to recompute its collect
 * button, which reads isCanReward. The pet's model is placed at the UI manager's stand, so the
 * owner must call removePetModel when it drops the slot.
 */
namespace Mosslight.Game.Growth;

/// <summary>One slot of the dispatch screen: the pet that is away, and the time until it is back.</summary>
public sealed class PetDispatchItemLogic
{
    private const float ModelScale = 150;

    /// <summary>The middle slot is the first, and always open. Then come the right one and the left.</summary>
    private static readonly (int? Feature, int Side)[] Slots =
        [(null, 0), (UnlockIdType.PET_DISPATCH_POS2, 1), (UnlockIdType.PET_DISPATCH_POS3, -1)];

    private readonly int index;
    private readonly SceneObject _itemTran;
    private readonly PetDispatchLogic parentLogic;
    private CPetFightingData _data = new();
    private SceneObject? petObj;

    /// <summary>The milliseconds left.</summary>
    private long time;

    /// <summary>Whether the countdown runs.</summary>
    private bool isUpdate;

    public PetDispatchItemLogic(int index, SceneObject slot, PetDispatchLogic parent)
    {
        (this.index, _itemTran, parentLogic) = (index, slot, parent);
        slot.OnClick("", onBgBtnClick);
        slot.OnClick("yulan", onRewardClick);

        // The unlock is read once, here, so IsOpen stays fixed for the life of this object. A null
        // feature skips the check.
        if (Slots[index].Feature is { } feature && !GamesManager.unlockMgr.IsUnlock(feature))
            slot.SetText("UText", GamesManager.unlockMgr.GetUnlockTxt(feature));
        else
            IsOpen = true;
        slot.Require<Button>().Interactable = IsOpen;
        slot.SetVisible("Lock", !IsOpen);
    }

    public bool IsOpen { get; }

    public bool isCanReward => _data.HasMission && time <= 0;

    /// <summary>
    /// A mission that is already over is armed too: the text is cleared here, and the next onUpdate
    /// takes time below zero and writes the kills.
    /// </summary>
    public void refresh(CPetFightingData data)
    {
        (_data, isUpdate) = (data, data.HasMission);
        time = data.HasMission ? data.TimeLeftAt(ServerDateTime.GetTimeMillis()) : 0;
        _itemTran.SetText("Text", "");
        _itemTran.SetText("time", time > 0 ? Utils.timeFormatHHMMSS(time) : "");
        _itemTran.SetVisible("yulan", data.HasMission);
        _itemTran.SetVisible("Free", IsOpen && !data.HasMission);

        // An empty slot drops its model. A model is built only while none is held, so repeated
        // refreshes do not pile models on the stand.
        if (!data.HasMission) removePetModel();
        else if (PetConfig.Find(data.petId) is { } row) petObj ??= BuildModel(row);
    }

    public void onUpdate(float milliseconds)
    {
        if (!isUpdate) return;
        time -= (long)milliseconds;
        // With 10 left and a frame of 16, time becomes -6 and the code below runs; clearing
        // isUpdate keeps it from running again before the next refresh.
        if (time >= 0)
        {
            _itemTran.SetText("time", Utils.timeFormatHHMMSS(time));
            return;
        }

        isUpdate = false;
        _itemTran.SetText("Text", Utils.GLan(TextId.MissionKills, _data.kills));
        parentLogic.refreshRewardState();
    }

    public void removePetModel()
    {
        petObj?.Destroy();
        petObj = null;
    }

    private SceneObject? BuildModel(PetConfig row) => Utils.RenderUIModel(
        row.modelId, GamesManager.uiMgr.m_CPlayerModelPoint, regulatePos(row.dispatchRenderParam), ModelScale);

    /// <summary>
    /// Side mirrors the offset: a parameter of [120, 30] gives x 0 in the first slot, 120 in the
    /// second and -120 in the third. Fewer than two numbers give the origin.
    /// </summary>
    private Vector3 regulatePos(float[] param) =>
        param is [var x, var y, ..] ? new Vector3(Slots[index].Side * x, y, 0) : Vector3.Zero;

    private void onRewardClick()
    {
        if (_data.HasMission) GamesManager.uiMgr.OpenUI(PanelType.PETDISPATCHREWARD, _data.rewards);
    }

    private void onBgBtnClick()
    {
        if (_data.HasMission) GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.DISPATCH, _data.petId, _data.dbId);
    }
}
