namespace Mosslight.Game.Growth;

/// <summary>How a mission that the server reports finds its place among those that the client holds.</summary>
public enum MissionUpdate
{
    ByPet = 0,
    Append = 1,
    BySlot = 2,
}

// The missions on which pets are sent.
public sealed partial class PetModule
{
    private readonly CPetFightingLoginNotify _petFightingLoginNotify = new();

    /// <summary>The slots that are open. The dispatch screen counts them, so it is 0 while that is closed.</summary>
    public int petMaxDispatchNum { get; set; }

    /// <summary>A record for each slot, empty ones too.</summary>
    public List<CPetFightingData> petFightings => _petFightingLoginNotify.petFightingDatas;

    public bool isCanDispatch => MissionCount < petMaxDispatchNum;

    private int MissionCount => petFightings.Count(slot => slot.HasMission);

    public bool isPetFight(int guid) => petFightings.Exists(slot => slot.dbId == guid);

    public bool isCanSpeedUp(int guid) => petFightings.Find(slot => slot.dbId == guid) is { adCount: > 0 };

    public void SendPetFightingReq(int guid)
    {
        if (isCanDispatch) SendMessage(new PetFightingReq { dbId = guid });
    }

    public void SendCancelPetFightingReq(int guid) => SendMessage(new CancelPetFightingReq { dbId = guid });

    public void SendPetFightingAdReq(int guid)
    {
        if (isCanSpeedUp(guid)) SendMessage(new PetFightingAdReq { dbId = guid });
    }

    /// <summary>Collects every mission that is over.</summary>
    public void SendPetFightingRewardReq() => SendMessage(new PetFightingRewardReq());

    public void ShowActivityRedPoint() =>
        GamesManager.reminderMgr.RefreshRedPoint(RedPoint.PETDISPATCH, CheckPetDispatchRedPoint());

    /// <summary>
    /// On when the last mission is over, or a pet could set out. It reads the server's clock, as the missions' own
    /// countdowns do, so that a device whose clock is set wrong lights no dot for a mission still away.
    /// </summary>
    public bool CheckPetDispatchRedPoint()
    {
        if (!IsOpen(UnlockIdType.ACTIVITY)) return false;
        int slots = 1 + new[] { UnlockIdType.PET_DISPATCH_POS2, UnlockIdType.PET_DISPATCH_POS3 }.Count(IsOpen);
        long now = ServerDateTime.GetTimeMillis();
        return petFightings.FindLast(slot => slot.HasMission)?.TimeLeftAt(now) <= 0
            || (MissionCount < slots && PetList.Exists(pet => !isPetFight(pet.dbId)));
    }

    public void updatePetFightingData(PetFightingData record, MissionUpdate updateType)
    {
        switch (updateType)
        {
            case MissionUpdate.Append: petFightings.Add(record.CopyAs<CPetFightingData>()); break;
            case MissionUpdate.BySlot: SlotOf(record.posi).CopyFrom(record); break;
            case MissionUpdate.ByPet: MissionsOf(record.dbId).ForEach(held => held.TakeProgress(record)); break;
        }
        ShowActivityRedPoint();
    }

    private CPetFightingData? MissionOf(int guid) => petFightings.FindLast(slot => slot.dbId == guid);

    /// <summary>Every record of a pet, the last first.</summary>
    private List<CPetFightingData> MissionsOf(int guid) =>
        [.. Enumerable.Reverse(petFightings).Where(slot => slot.dbId == guid)];

    /// <summary>
    /// A slot that the list at login left out is added in its place, or the mission started in it would not be seen.
    /// </summary>
    private CPetFightingData SlotOf(int posi)
    {
        if (petFightings.FindLast(slot => slot.posi == posi) is { } held) return held;
        var added = new CPetFightingData { posi = posi };
        int after = petFightings.FindIndex(slot => slot.posi > posi);
        petFightings.Insert(after < 0 ? petFightings.Count : after, added);
        return added;
    }

    private void OnDispatchMessage(Message data)
    {
        switch (data)
        {
            case PetFightingLoginNotify all: OnAllMissions(all.petFightingDatas); break;
            case PetFightingResp started: updatePetFightingData(started.petFightingData, MissionUpdate.BySlot); break;
            case PetFightingAdResp spedUp: updatePetFightingData(spedUp.petFightingData, MissionUpdate.ByPet); break;
            case PetFightingFinishNotify over: MissionOf(over.dbId)?.endTime = ""; break;
            case CancelPetFightingResp cancelled: MissionOf(cancelled.dbId)?.dbId = 0; break;
            case PetFightingRewardResp collected: OnCollected(collected.petFightingDatas); break;
            default: return;
        }
        GamesManager.uiMgr.OnEvent(PanelType.PETDISPATCH, UIEventType.REFRESH, data);
        ShowActivityRedPoint();
    }

    private void OnAllMissions(List<PetFightingData> slots)
    {
        petFightings.Clear();
        slots.ForEach(slot => updatePetFightingData(slot, MissionUpdate.Append));
    }

    /// <summary>The reply holds each pet's next mission. What was earned is in the records that it replaces.</summary>
    private void OnCollected(List<PetFightingData> missions)
    {
        List<CPair> earned = [.. missions.SelectMany(next => MissionsOf(next.dbId).SelectMany(held => held.rewards))];
        if (earned.Count > 0) ItemPreviewPanel.Show(earned);
        missions.ForEach(next => updatePetFightingData(next, MissionUpdate.ByPet));
    }
}
