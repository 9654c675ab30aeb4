namespace Mosslight.Game.Battle;

/// <summary>A pet that a buff has summoned. It lasts until the stage ends at most.</summary>
public sealed class CallPet : Pet
{
    public new CallPetInfo mInfo => (CallPetInfo)info;

    public override void resetPosition(Vector3 position) => navAgent?.Teleport(position);

    protected override void OnStart()
    {
        base.OnStart();
        showBornEffect();
        mInfo.onInit();
        updateNavSpeed();
    }
}

/// <summary>A summoned pet's record: it borrows its strength from whoever summoned it.</summary>
public sealed class CallPetInfo : PetInfo
{
    /// <summary>The summoning buff; null when it had ended before the pet came.</summary>
    public Buff? buff;

    public CallPetInfo(int dataId, int oriented, Vector3 bornosition) : base(dataId, oriented, bornosition, null, 0) =>
        type = AvatarType.CALLPET;

    /// <summary>Finds the buff that asked for the pet.</summary>
    public void onInit(LoadResourceInfo request)
    {
        buff = request.data is int buffId ? GamesManager.buffMgr.getBuffById(request.oguid, buffId) : null;
        if (buff == null) Log.log($"没有获取到召唤宠物buff: {request.data}");
    }

    /// <summary>
    /// Takes a share of the summoner's attack, and as the buff says, the hero's buffs and the summoner's shots.
    /// </summary>
    public void onInit()
    {
        if (buff?.info is not { buffCon: { } row } held) return;
        if (GamesManager.avatarMgr.getAvatar(held.aguid)?.info is not { attributeInCopy: { } lent } summoner) return;

        float attack = (float)lent.getValue(AttributeType.ATTACK) * row.param2.FirstOrDefault() * 0.001f;
        attributeInCopy?.refresh(AttributeType.ATTACK, (int)MathF.Round(attack));
        if (row.param3 is [BoolType.ISTRUE, ..]) CopyHeroBuffs();
        if (row.param4 is [BoolType.ISTRUE, ..]) summoner.actions.ForEach(action => addAction(action.id));
    }

    private void CopyHeroBuffs()
    {
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return;
        foreach (var (buffId, _) in GamesManager.buffMgr.getBuffIdsByGUID(hero.info.guid) ?? [])
        {
            // A summoned pet that could summon would do so without end.
            if (BuffConfig.Find(buffId)?.bufftype == BuffType.CALLPET) continue;
            GamesManager.buffMgr.addBuff(guid, buffId, guid, true);
        }
    }
}
