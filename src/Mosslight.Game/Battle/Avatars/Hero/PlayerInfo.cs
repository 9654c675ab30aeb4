/*
 * Keeps the hero's state for a run: attributes from the player module, the weapon's skill and the
 * relives. init fills the record from the role and model rows; the constructor settles the weapon
 * skill. During a fight cards act through the convert methods, and a second call with isChange
 * false takes a card back.
 */
namespace Mosslight.Game.Battle;

/// <summary>
/// The hero's record: the account's attributes, the worn weapon's skill, and what a card changes in both.
/// </summary>
public sealed class PlayerInfo : AvatarInfo
{
    private const int RelivesPerRun = 3;
    public const int TopLevel = 11;

    public RoleConfig? roleCon;
    public WeaponInfo[] weapons;
    public PlayerModule? pModule;

    public PlayerInfo(int dataId, int oriented, Vector3 bornosition, WeaponInfo[] weapons)
        : base(dataId, oriented, bornosition, weapons)
    {
        type = AvatarType.PLAYER;
        camp = CampType.SELF;
        reliveNum = RelivesPerRun;
        this.weapons = weapons;
        foreach (var weapon in weapons) TakeWeaponSkill(weapon.con?.weapSkill ?? 0);
        // With no weapons the loop above takes nothing, so the default skill fills the gap.
        if (weapons.Length == 0) TakeWeaponSkill(GlobalConfig.defaultskill);
    }

    public override void init(int id)
    {
        AdoptSavedGuid();
        roleCon = RoleConfig.getInfo(id);
        if (roleCon == null) return;
        modelCon = ModelConfig.getInfo(roleCon.modelid);
        pModule = Modules.Player;
        SetUpAttributes(pModule.Attribute);
        (curExp, curLevel, totalLevel) = (0, 1, TopLevel);
    }

    /// <summary>Level, health and picked skills stay, for the screens that follow a run.</summary>
    public override void destroy() => (modelCon, roleCon) = (null, null);

    public void changeWeapSkillId(int newId)
    {
        // Goes first, while weaponSkillId still names the old skill. Under an ATACKCHANGE buff the
        // new skill then comes without its actions.
        RemoveActionsOf(weaponSkillId);
        bool isAttackReplaced = GamesManager.buffMgr.getBuffByType(guid, BuffType.ATACKCHANGE) != null;
        TakeWeaponSkill(newId, withActions: !isAttackReplaced);
    }

    public void convertChangeBuff(ConvertConfig conCfg, bool isChange)
    {
        if (conCfg.buffID <= 0) return;
        if (isChange) GamesManager.buffMgr.addBuff(guid, conCfg.buffID, "", true);
        else GamesManager.buffMgr.removeBuffById(guid, conCfg.buffID);
    }

    /// <summary>Gives or takes back a card's health and attack.</summary>
    public void convertChangeAttribute(bool isChange, int convertId, int convertLevel)
    {
        // The card's quality picks the columns and its level the row: quality 3 gives hp3 and
        // attack3. A missing row or any other quality gives 0 and 0.
        var (hp, attack) = (ConvertConfig.Find(convertId)?.quality, ConvertlevelupConfig.Find(convertLevel)) switch
        {
            (1, { } level) => (level.hp1, level.attack1),
            (2, { } level) => (level.hp2, level.attack2),
            (3, { } level) => (level.hp3, level.attack3),
            (4, { } level) => (level.hp4, level.attack4),
            (5, { } level) => (level.hp5, level.attack5),
            _ => (0, 0),
        };
        // The maximum moves first, because taking back caps Hp at the new one. From 1000 of 1000,
        // a card of 200 gives 1200 of 1200; after hits down to 700, taking it back leaves 700 of
        // 1000.
        totalHp += isChange ? hp : -hp;
        Hp = isChange ? Hp + hp : Math.Min(Hp, totalHp);
        refreshAttrValue(isChange, AttributeType.ATTACK, attack);
    }

    /// <param name="health">The share of the maximum to come back with.</param>
    public void rebirthInfo(float health)
    {
        isDead = false;
        // The cast drops the fraction: half of 1001 gives 500.
        Hp = (int)(totalHp * health);
        GamesManager.buffMgr.addBuff(guid, GlobalConfig.reliveBuff, guid, true);
    }
}
