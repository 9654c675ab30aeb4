/*
 * Answers as if the player had no pets: data lookups give null, attack is 0, level is 1, and the
 * Send and Show methods do nothing. ShowType, CanGoToRole and WashGainSkills do keep what callers
 * put there. CPetData and CPetEatingData carry the values of a pet.
 */
namespace Mosslight.Game.Growth;

public sealed class PetModule() : BaseModule(ModuleType.PET)
{
    public void ShowActivityRedPoint() { }
    public void ShowRedPoint() { }
    /// <summary>
    /// A new list at each call, so what a caller adds is lost; WashGainSkills, by contrast, is one
    /// list that lasts as long as the module.
    /// </summary>
    public List<int> GetBattlePet() => [];
    public CPetData? GetPetData(int dbId) => null;
    public void GetAttack(int dbId, out int attack) => attack = 0;
    public void ClearPetUpValue() { }
    public byte ShowType { get; set; } = PageMode.List;
    public bool CanGoToRole { get; set; }
    public List<CPair> WashGainSkills { get; } = [];
    public CPetData? GetPetDataByPos(int pos) => null;
    public void GetAttack(int petId, int level, out int attack) => attack = 0;
    public int GetPetLevel(int guid) => 1;
    public List<int> GetAddSkill(int guid) => [];
    /// <summary>
    /// False regardless of level, as is CheckLevelUp, so a pet that cannot level up is not thereby
    /// at its maximum.
    /// </summary>
    public bool IsMaxLevel(int guid) => false;
    public bool CheckLevelUp(int guid, bool showTips) => false;
    public bool isPetFight(int guid) => false;
    public void ShowPetDispose(int guid) { }
    public void SendUnloadPet(int guid, int loadPos) { }
    public void SendLevelUp(int guid) { }
    public void SendPetWash(int guid, List<int> locks) { }
    public void SendSaveWash(int guid, bool save) { }
    public void SendPetFightingReq(int guid) { }
    public void SendCancelPetFightingReq(int guid) { }
    public void SendPetFightingAdReq(int guid) { }
}

public sealed class CPetData : Message
{
    public int dbId, petId, level, posi, upValue;
    public bool isLevelUp;
    /// <summary>
    /// Both lists start empty, not null, so a new record can be looped over at once.
    /// </summary>
    public List<CPair> additions = [];
    public List<CPetEatingData> eatings = [];
}

public sealed class CPetEatingData : Message
{
    public int petSkillId;
}
