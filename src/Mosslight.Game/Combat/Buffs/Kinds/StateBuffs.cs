namespace Mosslight.Game.Combat;

/// <summary>Holds its owner where it stands. The AI also keeps out of the states that the row lists.</summary>
public sealed class ImmobilizeBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff() => modifyMoveSpeed(0);

    /// <summary>
    /// 0 holds the owner. Anything else lets go: the avatar knows its own speed, and who else holds it.
    /// </summary>
    public void modifyMoveSpeed(float speed) => Owner?.SetHeld(this, speed == 0);

    protected override void TakeBack(AvatarBase owner) => modifyMoveSpeed(1);
}

/// <summary>Keeps damage and harmful buffs from its owner.</summary>
public sealed class InvincibleBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff() => modifyInvincibleState(true);

    public void modifyInvincibleState(bool v) => Owner?.info.SetInvincible(this, v);

    protected override void TakeBack(AvatarBase owner) => modifyInvincibleState(false);
}

/// <summary>Lets its owner cross more of the <see cref="NavAreas"/>.</summary>
public sealed class IgnoreNavmeshLayerBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    private int Areas => Row.param1.At(0);

    public override void initBuff()
    {
        if (Owner is { } owner) modifyLayer(owner.navAreaMask + Areas);
    }

    public void modifyLayer(int areaMask) => Owner?.navAgent?.AreaMask = areaMask;

    protected override void TakeBack(AvatarBase owner) => modifyLayer(owner.navAreaMask - Areas);
}

/// <summary>Grants relives, for good.</summary>
public sealed class ReviverBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff() => Owner?.info.AddReliveNum(Row.param1.At(0));
}

/// <summary>Takes its owner out of the stage.</summary>
public sealed class KillSelfBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    public override void initBuff() => GamesManager.avatarMgr.destroyAvatar(container.ownerGUID, true);
}

/// <summary>Gives the hero a card's shape until its life runs out, whoever holds the buff.</summary>
public sealed class ChangeShowBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    /// <summary>The weapon skill to give back.</summary>
    private int weapSkillId;

    public override void initBuff()
    {
        if (Owner is not { } owner || Row is not { param1: [int card, ..], param2: [int level, ..] }) return;
        weapSkillId = owner.info.weaponSkillCon?.id ?? 0;
        GamesManager.eventMgr.Broadcast(EventIDType.CHANGE_SHOW, card, level);
    }

    public override void exitBuff()
    {
        base.exitBuff();
        if (Row is not { param1: [int card, ..], param2: [int level, ..] }) return;
        GamesManager.eventMgr.Broadcast(EventIDType.RECOVER_CHANGE_SHOW, card, level, weapSkillId);
    }
}
