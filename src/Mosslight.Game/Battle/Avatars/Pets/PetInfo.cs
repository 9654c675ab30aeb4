namespace Mosslight.Game.Battle;

/// <summary>The record of a pet that the player has taken into battle.</summary>
public class PetInfo : AvatarInfo
{
    /// <summary>The <c>type</c> of an Entry row that raises an attribute; all others give buffs.</summary>
    private const int AttributeEntry = 1;

    public PetConfig? petConfig;

    /// <summary>Null for a summoned pet.</summary>
    public CPetData? cPetData;

    /// <summary>The battle slot: 1 left of the hero, 2 right, 0 for a summoned pet.</summary>
    public int index;

    public PetInfo(int dataId, int oriented, Vector3 bornosition, CPetData? petData, int index)
        : base(dataId, oriented, bornosition)
    {
        type = AvatarType.PET;
        weaponSkillId = 0;
        cPetData = petData;
        this.index = index;

        // Here, not in init, since a pet whose kind fights twice takes back the record of its own slot.
        AdoptSavedGuid(petData == null ? 0 : SavedRank(petData));

        // A buff may reach the pet before its first frame, and needs something to change.
        SetUpAttributes(new Attribute());
    }

    /// <summary>Null once the owner has been disposed.</summary>
    public AvatarBase? followOwner { get => field.OrNull(); set; }

    public override void init(int id)
    {
        petConfig = PetConfig.getInfo(id);
        if (petConfig == null) return;
        UseRows(petConfig.modelId, petConfig.aiId);
        TakeWeaponSkill(petConfig.skillId);
    }

    public override void destroy() => petConfig = null;

    /// <summary>Takes the strength of its level, and the skills that it has eaten or was born with.</summary>
    public void refreshAttribute()
    {
        var own = new Attribute();
        if (petConfig != null)
        {
            own.refresh(AttributeType.ATTACK, getAttackNum(cPetData?.level ?? 1, petConfig.quality, out _));
            own.refresh(AttributeType.MOVE_SPEED, petConfig.speed);
        }
        var eaten = cPetData?.eatings.Select(Entry).OfType<EntryConfig>().ToList() ?? [];
        foreach (var entry in eaten.Where(entry => entry is { type: AttributeEntry, array1: [_, ..] }))
        {
            own.refresh(entry.attrID, own.getValue(entry.attrID) + entry.array1[0]);
        }

        // The add-ons stay: buffs that came before the first frame keep what they gave.
        copyAttribute(own);
        if (cPetData == null) return;
        foreach (var entry in eaten.Where(entry => entry.type != AttributeEntry))
        {
            GamesManager.buffMgr.addBuff(guid, entry.array1, guid);
        }
        if (petConfig is not { } row) return;
        GamesManager.buffMgr.addBuff(guid, [row.addSkill1, row.addSkill2, row.addSkill3, row.addSkill4], guid);
    }

    public int getAttackNum(int level, int quality, out int attack) => attack = PetLevelUpConfig.Find(level)?.attr ?? 0;

    /// <summary>How many battle pets of the same kind stand in an earlier slot.</summary>
    private static int SavedRank(CPetData pet) =>
        Modules.Pet.Deployed.Count(other => other.petId == pet.petId && other.posi < pet.posi);

    private static EntryConfig? Entry(CPetEatingData eaten) =>
        eaten.petSkillId > 0 && PetskillConfig.Find(eaten.petSkillId) is { } skill
            ? EntryConfig.Find(skill.entryID)
            : null;
}
