namespace Mosslight.Game.Growth;

// What the screens, the battle and the tutorial ask about the pets.
public sealed partial class PetModule
{
    // The orders that a step of the tutorial may ask for, so that it can point at the first cell.
    private const int IdleFirst = 1;
    private const int RaisableFirst = 2;

    public CPetData? GetPetData(int guid) => PetList.Find(pet => pet.dbId == guid);

    public CPetData? GetPetDataByPos(int pos) => PetList.Find(pet => pet.posi == pos);

    /// <summary>The guids of the deployed pets, the right one first.</summary>
    public List<int> GetBattlePet() => [.. Deployed.Select(pet => pet.dbId)];

    public List<int> equipPetIds() => GetBattlePet();

    /// <summary>How many pets are deployed. It has nothing to do with missions.</summary>
    public int DispatchCount() => Deployed.Count();

    public IEnumerable<CPetData> Deployed => PetList.Where(pet => pet.IsDeployed);

    public PetState GetPetState(int guid) => DispatchCount() switch
    {
        _ when GetPetData(guid) is { IsDeployed: true } => PetState.Upgrade,
        0 => PetState.None,
        1 => PetState.Battle,
        _ => PetState.Replace,
    };

    /// <summary>Whether there is room for it in battle, or it outranks a pet that is there.</summary>
    public bool CheckBatterPetByGuid(int guid) =>
        GetPetData(guid) is { } pet
        && (DispatchCount() < PetPosition.Count || Deployed.Any(other => other.Quality < pet.Quality));

    public void GetAttack(int guid, out int attack)
    {
        attack = 0;
        if (GetPetData(guid) is { } pet) GetAttack(pet.petId, pet.level, out attack);
    }

    public void GetAttack(int petId, int level, out int attack) =>
        attack = PetConfig.Find(petId) == null ? 0 : PetLevelUpConfig.Find(level)?.attr ?? 0;

    /// <summary>Ends the bonuses of a run.</summary>
    public void ClearPetUpValue()
    {
        foreach (var pet in Deployed) pet.upValue = 0;
    }

    /// <summary>Its rows of the PetSkillPool table.</summary>
    public List<int> GetAddSkill(int guid) => GetPetData(guid)?.additions.ConvertAll(line => line.value) ?? [];

    public int GetPetLevel(int guid) => GetPetData(guid)?.level ?? 1;

    public bool IsMaxLevel(int guid) => GetPetData(guid) is { isLevelUp: false };

    public bool CanWashPet(int guid) => GetPetData(guid) is { Quality: > 0 };

    /// <summary>Whether it can gain a level now. With tips, the player hears of both shortages.</summary>
    public bool CheckLevelUp(int guid, bool showTips) =>
        GetPetData(guid) is { isLevelUp: true } pet
        && PetLevelUpConfig.Find(pet.level)?.consume is [var item, var count, _, var gold, ..]
        && Utils.IsCost(ItemId.Gold, gold, showTips) & Utils.IsCost(item, count, showTips);

    public CPetEatingData? GetPetEatData(int guid, int pos) => GetPetData(guid)?.eatings.Find(slot => slot.posi == pos);

    /// <summary>The food of a slot, and how much of it a step takes; null for a slot that has none.</summary>
    public CPair? GetPetEatConsume(int petSkillId, int pos) =>
        ItemConfig.Rows.FirstOrDefault(item => item.type == ItemTypeType.PETSKILL && item.type1 == pos) is { } food
            ? new CPair(food.id, PetskillConfig.Find(petSkillId)?.exp ?? 1)
            : null;

    public bool CanEat(CPetEatingData data) =>
        data.isLevelUp
        && GetPetEatConsume(data.nextPetSkillId, data.posi) is { } cost
        && Modules.Bag.GetItemNum(cost.key) >= cost.value;

    public bool CanEat(int guid) => GetPetData(guid)?.eatings.Exists(CanEat) ?? false;

    /// <summary>Brings a pet that suits the tutorial's next step to the front.</summary>
    public void updateDatasByGuideUI()
    {
        if (GamesManager.guideMgr is not { GuideIsDoing: true, getNextStepRefreshBagType: [var order, _, ..] }) return;
        if (order == RaisableFirst) sortPetsListByCanLevelUp();
        if (order == IdleFirst) sortPetsListByOnNullPos();
    }

    public void sortPetsListByCanLevelUp() => PutFirst(PetList.Where(pet => CheckLevelUp(pet.dbId, false)).Reverse());

    public void sortPetsListByOnNullPos() => PutFirst(PetList.Where(pet => !pet.IsDeployed));

    private void PutFirst(IEnumerable<CPetData> leaders) => _petNotify.pets = [.. leaders.Union(PetList)];
}
