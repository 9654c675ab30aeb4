namespace Mosslight.Game.Battle;

/// <summary>A pet that fights beside the hero for the whole run. It has no health, so nothing can hurt it.</summary>
public class Pet : AvatarBase
{
    public PetInfo mInfo => (PetInfo)info;

    /// <summary>Comes to heel, as at the start of a stage.</summary>
    public void followOwner(AvatarBase? owner)
    {
        mInfo.followOwner = owner;
        if (aiAgent == null || !owner.Exists()) return;
        stopPath = true;
        resetPosition(owner.Position);
        changeState(AIStateType.PETNORMAL);
    }

    /// <summary>Whatever position is given, a pet's place is beside its owner.</summary>
    public override void resetPosition(Vector3 position)
    {
        float side = mInfo.index switch { 1 => -1, 2 => 1, _ => 0 };
        if (mInfo.followOwner is { } owner) base.resetPosition(owner.Position + Vector3.UnitX * side);
    }

    /// <summary>Each level that the hero gains gives the pet its own level's bonus, per mille of its attack.</summary>
    public void UpdatePetUpValue(object[] args)
    {
        if (mInfo.cPetData is not { } record) return;
        Modules.Pet.GetAttack(record.dbId, out int bonus);
        record.upValue += bonus;
        info.refreshAttrAginPercent(true, AttributeType.ATTACK, bonus);
    }

    public void buffModifySkill(object[] args) => info.OnSkillModified(args);

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.FIGHT_LEVEL_UP, UpdatePetUpValue);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.PET_BUFF_MODIFYSKILL, buffModifySkill);
        base.dispose();
    }

    protected override void OnStart()
    {
        base.OnStart();
        GamesManager.eventMgr.RegisterEventListener(EventIDType.FIGHT_LEVEL_UP, UpdatePetUpValue);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.PET_BUFF_MODIFYSKILL, buffModifySkill);
        StartAi(new PetAgent(this));
        mInfo.refreshAttribute();
        updateNavSpeed();

        if (!GamesManager.localDataMgr.isHadLocalData) return;
        GamesManager.localDataMgr.LoadLocalAvatarData(info.guid);
        GamesManager.healthMgr.ResetHealth(info.guid);
    }
}
