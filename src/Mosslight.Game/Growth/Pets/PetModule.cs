/*
 * Keeps the player's pets in step with the server and has the screens follow. Messages registered
 * in AddListener arrive at onReceiveMsg, which hands them to a handler by type and then saves the
 * pet record. A handler usually changes PetList first, then posts events to RolePanel and
 * refreshes the red dots that the change can affect. Some replies lean on what the request left
 * behind: OnDeployed takes the position from ChangePos, so that must be set before a deploy is
 * sent.
 */
namespace Mosslight.Game.Growth;

/// <summary>The player's pets, as the server reports them. This file: what each answer does.</summary>
public sealed partial class PetModule() : BaseModule(ModuleType.PET)
{
    /// <summary>
    /// The record that SavePet writes. PetList is the list inside it, so a change to a pet or to
    /// the list reaches the next save with no further step.
    /// </summary>
    private readonly CPetNotify _petNotify = new();

    /// <summary>The live list. The tutorial replaces it, so it is not to be kept.</summary>
    public List<CPetData> PetList => _petNotify.pets;

    /// <summary>A <see cref="PageMode"/>.</summary>
    public byte ShowType { get; set; } = PageMode.List;

    /// <summary>Cleared while an action page covers the pet tab. The hub reads it.</summary>
    public bool CanGoToRole { get; set; } = true;

    /// <summary>The lines that the last wash offered.</summary>
    public List<CPair> WashGainSkills { get; set; } = [];

    /// <summary>Higher position, higher quality, higher level, lower species, lower guid.</summary>
    public static int CompareQuality(CPetData a, CPetData b)
    {
        // Tuples compare field by field, so a later field counts only when the earlier ones tie.
        // The guid comes last to settle what is left, since List.Sort does not keep the order of
        // equals.
        return Rank(a).CompareTo(Rank(b));

        // Negated fields sort from high to low. Positions 2, 1 and 0 become -2, -1 and 0, so the
        // right pet leads, then the left one, then those at rest.
        static (int, int, int, int, int) Rank(CPetData pet) => (-pet.posi, -pet.Quality, -pet.level, pet.petId, pet.dbId);
    }

    public override void AddListener()
    {
        RegisterMessage<PetNotify>();
        RegisterMessage<UpdatePetNotify>();
        RegisterMessage<LoadPetResp>();
        RegisterMessage<UnloadPetResp>();
        RegisterMessage<PetLevelUpResp>();
        RegisterMessage<PetSynthetizeResp>();
        RegisterMessage<PetAttributeWashingResp>();
        RegisterMessage<PetAttributeWashingChoiceResp>();
        RegisterMessage<PetEatingResp>();
        // From here on the messages concern dispatch missions. They have no case in onReceiveMsg
        // and reach OnDispatchMessage through its default.
        RegisterMessage<PetFightingLoginNotify>();
        RegisterMessage<PetFightingResp>();
        RegisterMessage<CancelPetFightingResp>();
        RegisterMessage<PetFightingRewardResp>();
        RegisterMessage<PetFightingAdResp>();
        RegisterMessage<PetFightingFinishNotify>();
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case PetNotify all: OnAll(all.pets); break;
            case UpdatePetNotify gained: OnGained(gained.pets); break;
            case LoadPetResp reply: OnDeployed(reply); break;
            case UnloadPetResp reply: OnRested(reply.dbId); break;
            case PetLevelUpResp reply: OnLevelUp(reply); break;
            case PetSynthetizeResp reply: OnComposed(reply); break;
            case PetAttributeWashingResp reply: OnWashed(reply); break;
            case PetAttributeWashingChoiceResp reply: OnWashChosen(reply.pet); break;
            case PetEatingResp reply: OnFed(reply); break;
            default: OnDispatchMessage(data); break;
        }
        // Runs after the dispatch messages too, and after a handler that returned early, such as
        // OnFed for a pet not held.
        SavePet();
    }

    private void SavePet() => PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CPetNotify, _petNotify);

    /// <summary>
    /// Appends without clearing, so a caller with a full report must empty the list first, as OnAll
    /// does. Sorting once at the end puts the newcomers in their places.
    /// </summary>
    private void UpdatePetData(List<PetData> pets)
    {
        PetList.AddRange(pets.Select(pet => pet.CopyAs<CPetData>()));
        PetList.Sort(CompareQuality);
        ShowRedPoint();
    }

    private void OnAll(List<PetData> pets)
    {
        PetList.Clear();
        UpdatePetData(pets);
    }

    private void OnGained(List<PetData> pets)
    {
        UpdatePetData(pets);
        ShowActivityRedPoint();
    }

    private void OnDeployed(LoadPetResp reply)
    {
        // An id of 0 means that no pet had to make way. The old pet gives up its position before
        // the new one takes it, so the two do not share a stand.
        if (reply.unloadDbId > 0) Withdraw(reply.unloadDbId);
        GetPetData(reply.loadDbId)?.posi = ChangePos;
        PetList.Sort(CompareQuality);
        // Comes after the position is set, because the page finds the stand by it.
        ShowModel(reply.loadDbId);
        AnnounceLineUp();
    }

    private void OnRested(int guid)
    {
        Withdraw(guid);
        PetList.Sort(CompareQuality);
        AnnounceLineUp();
    }

    /// <summary>The page finds the stand by the pet's position, so it hears first.</summary>
    private void Withdraw(int guid)
    {
        RemoveModel(guid);
        GetPetData(guid)?.posi = PetPosition.None;
    }

    private void AnnounceLineUp()
    {
        RolePanel.Post(UIEventType.REFRESH_UP_TAG, MenuType.Pet);
        // The dot depends on how many pets are deployed. With three pets it is lit at one deployed
        // (1 < 2) and goes out at two.
        ShowFightDot();
    }

    private void OnLevelUp(PetLevelUpResp reply)
    {
        // A pet not held here is skipped, but the events below are still sent.
        if (GetPetData(reply.dbId) is { } pet) (pet.level, pet.isLevelUp) = (reply.level, reply.isLevelUp);
        RolePanel.Post(UIEventType.STRENGTHEN_SUCCESS, MenuType.Pet, reply.dbId);
        ShowLevelUpDot();
        Utils.ALan(TextId.GearUpgraded);
        GamesManager.audioMgr.PlaySound(SoundId.Strengthened);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    private void OnComposed(PetSynthetizeResp reply)
    {
        // Looked up while the inputs are still in the list; ids not held here drop out as nulls.
        // ToList fixes the result, as a lazy query would search PetList again while RemoveAll is
        // changing it.
        var spent = reply.delDbIds.Select(GetPetData).OfType<CPetData>().ToList();
        // The models go before the pets do, since the page needs a pet's position to find its
        // stand.
        foreach (var deployed in spent.Where(pet => pet.IsDeployed)) RemoveModel(deployed.dbId);
        PetList.RemoveAll(spent.Contains);

        // The result is the kept input, whose lines it replaces; a result for a pet not held here changes none.
        int guid = reply.pet.dbId;
        GetPetData(guid)?.Take(reply.pet);
        if (GetPetData(guid) is { IsDeployed: true })
        {
            // The compose may have changed what the pet looks like, so a deployed one is taken off
            // its stand and shown anew.
            RemoveModel(guid);
            ShowModel(guid);
        }

        RolePanel.Post(UIEventType.COMPOSE_SUCCESS, MenuType.Pet);
        GamesManager.uiMgr.OpenUI(PanelType.COMPOSESUCCESS, guid);
        PetList.Sort(CompareQuality);
        Utils.ALan(TextId.GearComposed);
        GamesManager.audioMgr.PlaySound(SoundId.Composed);
    }

    private void OnWashed(PetAttributeWashingResp reply)
    {
        // The pet itself stays unchanged until OnWashChosen. The offer is stored before
        // WASH_SUCCESS is posted, because the role screen reads it from here when it handles that
        // event.
        WashGainSkills = reply.skills.ConvertAll(line => new CPair(line.key, line.value));
        Utils.ALan(TextId.GearWashed);
        GamesManager.audioMgr.PlaySound(SoundId.Washed);
        RolePanel.Post(UIEventType.WASH_SUCCESS, MenuType.Pet, reply.dbId);
    }

    private void OnWashChosen(PetData chosen)
    {
        // The reply carries the pet itself, so nothing here asks whether the player kept the
        // offered lines. Take leaves the meals alone.
        GetPetData(chosen.dbId)?.Take(chosen);
        RolePanel.Post(UIEventType.SAVE_WASH, MenuType.Pet, chosen.dbId);
    }

    private void OnFed(PetEatingResp reply)
    {
        if (GetPetData(reply.dbId) is not { } pet) return;
        // Copies into the existing slot instead of replacing it, so whoever holds the slot sees
        // the new step.
        foreach (var slot in pet.eatings.Where(slot => slot.posi == reply.eatingData.posi))
            slot.CopyFrom(reply.eatingData);

        GamesManager.uiMgr.OnEvent(PanelType.PETEATTIPS, UIEventType.PET_EAT);
        RolePanel.Post(UIEventType.PETTUNSHISUCCESS);
        RolePanel.Post(UIEventType.PET_EAT, MenuType.Pet, CurEatGuid);
        ShowEatDot();
        Utils.ALan(TextId.PetFed);
        GamesManager.eventMgr.Broadcast(EventIDType.REFRESH_BAG);
    }

    /// <summary>
    /// The guid goes first and the PetModelChange second; the role screen passes both on to the pet
    /// page as they are.
    /// </summary>
    private static void ShowModel(int guid) => RolePanel.Post(UIEventType.SHOW_PET_MODEL, guid, PetModelChange.Show);

    private static void RemoveModel(int guid) => RolePanel.Post(UIEventType.SHOW_PET_MODEL, guid, PetModelChange.Remove);
}

/// <summary>What <see cref="UIEventType.SHOW_PET_MODEL"/> asks of the pet page, after the pet's guid.</summary>
public static class PetModelChange
{
    public const int Remove = 0;
    public const int Show = 1;
}
