namespace Mosslight.Game.Battle;

// Attributes and health. Results depend on single precision and on the order of the operations.
public partial class AvatarInfo
{
    private readonly Map<int, int> _attributeAainPercent = new();
    private readonly Map<int, int> _attributeAainValue = new();
    private Attribute? _attributeInCopy;

    /// <summary>
    /// The maximum health as buffs have left it. The stored HP_MAX is only what the avatar began with.
    /// </summary>
    public int totalHp;

    /// <summary>The avatar's own values, without add-ons; null before set-up and after <see cref="destroy"/>.</summary>
    public Attribute? attributeInCopy => _attributeInCopy;

    /// <summary>
    /// The current health. Writing it has no consequences: hits and heals go through <see cref="onDamage"/>.
    /// </summary>
    public int Hp
    {
        get => _attributeInCopy?.getValue(AttributeType.HP) ?? 0;
        set => _attributeInCopy?.refresh(AttributeType.HP, value);
    }

    /// <summary>Health left, from 0 to 1.</summary>
    public float HpRatio => totalHp > 0 ? (float)Hp / totalHp : 0;

    /// <summary>The value that counts in the fight.</summary>
    public float getAttributeByType(int attributeType)
    {
        if (_attributeInCopy == null) return 0;
        int own = _attributeInCopy.getValue(attributeType);
        int perMille = _attributeAainPercent.get(attributeType);
        return attributeType switch
        {
            AttributeType.HP_MAX => totalHp,
            AttributeType.HP or AttributeType.CURE_ADDITION => own,
            AttributeType.DODGE_PR or AttributeType.CRIT_PR or AttributeType.GETEXPPCT => own + perMille,
            _ => WithFury((perMille * 0.001f + 1) * own + _attributeAainValue.get(attributeType)),
        };
    }

    /// <summary>Starts from a copy of a set, at full health.</summary>
    public void copyAttribute(Attribute attr)
    {
        _attributeInCopy = new Attribute();
        foreach (int key in attr.getKeys) _attributeInCopy.refresh(key, attr.getValue(key));
        Hp = totalHp = attr.getValue(AttributeType.HP_MAX);
    }

    /// <summary>Sets every add-on back to 0.</summary>
    public void InitCopyAttributeAgin(Attribute attr)
    {
        _attributeAainPercent.clear();
        _attributeAainValue.clear();
        foreach (int key in attr.getKeys)
        {
            _attributeAainPercent.put(key, 0);
            _attributeAainValue.put(key, 0);
        }
    }

    public void refreshAttrAginPercent(bool isAdd, int type, int addvalue) =>
        _attributeAainPercent.put(type, _attributeAainPercent.get(type) + (isAdd ? addvalue : -addvalue));

    public void refreshAttrValue(bool isAdd, int type, int addvalue) =>
        _attributeAainValue.put(type, _attributeAainValue.get(type) + (isAdd ? addvalue : -addvalue));

    public void updateMoveSpeed() => moveSpeed = getAttributeByType(AttributeType.MOVE_SPEED) / GlobalConfig.qianfenbi;

    /// <summary>Adds or takes health. Adding it does not raise the dead.</summary>
    public void onDamage(bool isAddHp, int hp)
    {
        float left = isAddHp ? MathF.Min((float)Hp + hp, totalHp) : (float)Hp - hp;
        if (!isAddHp && left <= 0)
        {
            // Its last wishes are carried out while it still counts as living.
            if (!isDead) GamesManager.buffMgr.checkTrigger(guid, SkillTriggerType.DEAD);
            isDead = true;
            left = 0;
        }
        Hp = (int)left;
        refreshHealth();
    }

    /// <summary>Tells the battle screen how the hero stands, so that it can warn.</summary>
    public void refreshHealth()
    {
        if (type == AvatarType.PLAYER) FightScreen.Tell(UIEventType.BLOODWARNINGTIPS, HpRatio, isDead);
    }

    public bool isCrit() => type is AvatarType.PLAYER or AvatarType.PET or AvatarType.NPC or AvatarType.CALLPET
        && Roll(AttributeType.CRIT_PR);

    public bool isDodge() => type == AvatarType.PLAYER && Roll(AttributeType.DODGE_PR);

    /// <summary>Starts from a set's values, with no add-ons.</summary>
    protected void SetUpAttributes(Attribute source)
    {
        copyAttribute(source);
        InitCopyAttributeAgin(source);
        updateMoveSpeed();
    }

    private bool Roll(int chance) => Utils.isProbability((int)getAttributeByType(chance));

    /// <summary>A WILD buff adds so many per mille for each per cent of health lost, up to its cap.</summary>
    private float WithFury(float value)
    {
        if (Hp == totalHp || totalHp <= 0) return value;
        if (GamesManager.buffMgr.getBuffByType(guid, BuffType.WILD)?.info?.buffCon is not { } fury) return value;
        int lost = (int)MathF.Floor(((float)totalHp - Hp) / totalHp * 100);
        int bonus = Math.Min(lost * fury.param1.FirstOrDefault(), fury.param2.FirstOrDefault());
        return value + MathF.Round(value * bonus * 0.001f);
    }
}
