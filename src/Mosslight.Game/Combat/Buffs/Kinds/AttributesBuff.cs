namespace Mosslight.Game.Combat;

/// <summary>
/// Raises or lowers an attribute, by a share of the avatar's own value and by an amount. On HP it is a heal.
/// </summary>
public sealed class AttributesBuff(BuffContainer container, BuffInfo info) : BaseBuff(container, info)
{
    private int PerMille => Row.param2.At(0);

    private int Flat => Row.param3.At(0);

    public override void initBuff()
    {
        if (Owner is not { info.attributeInCopy: { } baseAtrribute } avBase || Row.param1 is not [int id, ..]) return;
        switch (id)
        {
            case AttributeType.HP_MAX: RaiseMaximum(avBase.info, Amount(baseAtrribute.getValue(id))); break;
            case AttributeType.HP: Heal(avBase.info); break;
            default: ChangeAddOns(avBase, id, isAdd: true); break;
        }
    }

    protected override void TakeBack(AvatarBase owner)
    {
        if (owner.info.attributeInCopy is not { } baseAtrribute || Row.param1 is not [int id, ..]) return;
        switch (id)
        {
            case AttributeType.HP_MAX: LowerMaximum(owner.info, Amount(baseAtrribute.getValue(id))); break;
            case AttributeType.HP: owner.info.refreshHealth(); break;
            default: ChangeAddOns(owner, id, isAdd: false); break;
        }
    }

    private int Amount(int whole) => Flat + (int)MathF.Round((float)PerMille * whole * 0.001f);

    private static void RaiseMaximum(AvatarInfo avatar, int gain)
    {
        avatar.totalHp = Math.Max(1, avatar.totalHp + gain);
        SetHealth(avatar, Math.Max(1, avatar.Hp + Math.Max(0, gain)));
    }

    private static void LowerMaximum(AvatarInfo avatar, int gain)
    {
        avatar.totalHp = Math.Max(1, avatar.totalHp - gain);
        SetHealth(avatar, Math.Max(1, avatar.Hp - gain));
    }

    private void Heal(AvatarInfo avatar)
    {
        int amount = Amount(avatar.totalHp);
        if (amount >= 1) amount += (int)MathF.Round(avatar.getAttributeByType(AttributeType.CURE_ADDITION));
        SetHealth(avatar, avatar.Hp + amount);
    }

    /// <summary>
    /// The dead keep their empty bar. A boss's health that a buff takes, as one that greets foes with less, leaves
    /// the boss bar as a blow would, or the bar would still hold it when the boss falls.
    /// </summary>
    private static void SetHealth(AvatarInfo avatar, int health)
    {
        int before = avatar.Hp;
        if (!avatar.isDead) avatar.Hp = Math.Clamp(health, 0, avatar.totalHp);
        if (avatar is MonsterInfo { isBoss: true } && avatar.Hp < before)
        {
            FightScreen.Tell(UIEventType.UPDATE_BOSS_HP, before - avatar.Hp);
        }
        avatar.refreshHealth();
        GamesManager.healthMgr.ResetHealth(avatar.guid);
    }

    private void ChangeAddOns(AvatarBase avatar, int id, bool isAdd)
    {
        avatar.info.refreshAttrAginPercent(isAdd, id, PerMille);
        avatar.info.refreshAttrValue(isAdd, id, Flat);
        if (id == AttributeType.MOVE_SPEED) avatar.updateNavSpeed();
    }
}
