namespace Mosslight.Game.Growth;

public sealed class PetModule() : BaseModule(ModuleType.PET)
{
    public void ShowActivityRedPoint() { }
    public void ShowRedPoint() { }
    public List<int> GetBattlePet() => [];
    public CPetData? GetPetData(int dbId) => null;
    public void GetAttack(int dbId, out int attack) => attack = 0;
    public void ClearPetUpValue() { }
}

public sealed class CPetData : Message
{
    public int dbId, petId, level, posi, upValue;
    public List<CPetEatingData> eatings = [];
}

public sealed class CPetEatingData : Message
{
    public int petSkillId;
}
