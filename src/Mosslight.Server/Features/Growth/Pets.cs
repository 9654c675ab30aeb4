/*
 * Manages the account's pets: their battle slot, level, meals and extra skills. Slot 0 means that
 * a pet rests, and HeroAttributes counts the skills of pets in a higher slot. Add and Compose fill
 * up the skills to what the quality allows, while Wash stores a proposal in Washed that ChooseWash
 * adopts or drops. Feeding counts meals per feeding slot, and DescribeSlot translates that count
 * into steps of the skill table.
 */
namespace Mosslight.Server;

/// <summary>Pets: the two battle slots, levelling, feeding, composing, and washing their extra skills.</summary>
internal sealed class Pets(Turn turn) : GrowthFeature<Pet>(turn)
{
    private const int BattleSlots = 2;
    private const int FeedingSlots = 6;

    /// <summary>A pet has an extra skill for each step of quality, up to what the wash page can show.</summary>
    private const int MaxSkills = 4;

    protected override List<Pet> Belongings => Account.Pets;

    public static int QualityOf(Pet pet) => PetConfig.Get(pet.ItemId).quality;

    /// <summary>
    /// Resting pets have slot 0, so descending order puts the deployed ones first.
    /// </summary>
    public IEnumerable<PetData> Describe() => Belongings.OrderByDescending(pet => pet.Slot).Select(Describe);

    public IEnumerable<WireMessage> ChangesSince(Account before) =>
        Gained(before, Belongings, Describe, page => new UpdatePetNotify { pets = page });

    public override Pet Add(int itemId)
    {
        var pet = base.Add(itemId);
        RollMissingSkills(pet);
        return pet;
    }

    public LoadPetResp Deploy(int dbId, int slot)
    {
        var pet = Find(dbId);
        Require(slot is >= 1 and <= BattleSlots, Reason.BadRequest);
        // A deployed pet has to rest before it can take the other slot.
        Require(pet.Slot == 0, Reason.AlreadyWorn);
        // The pet that held the slot goes back to rest, so two pets do not share one; its id goes
        // into the reply, or 0 if the slot was free.
        var displaced = Belongings.Find(other => other.Slot == slot);
        displaced?.Slot = 0;
        pet.Slot = slot;
        return new LoadPetResp { loadDbId = dbId, unloadDbId = displaced?.DbId ?? 0 };
    }

    public UnloadPetResp Rest(int dbId)
    {
        var pet = Find(dbId);
        Require(pet.Slot > 0, Reason.NotWorn);
        pet.Slot = 0;
        return new UnloadPetResp { dbId = dbId };
    }

    public PetLevelUpResp LevelUp(int dbId)
    {
        var pet = Find(dbId);
        Require(CanLevelUp(pet), Reason.HighestLevel);
        // The row of the current level holds the price of leaving it.
        Inventory.Pay(Amount.List(PetLevelUpConfig.Get(pet.Level).consume));
        pet.Level++;
        Tally.Add(Deed.PetLevelled);
        return Describe(pet).CopyAs<PetLevelUpResp>();
    }

    public PetEatingResp Feed(int dbId, int slot)
    {
        var pet = Find(dbId);
        Require(slot is >= 1 and <= FeedingSlots, Reason.BadRequest);
        // After the last step DescribeSlot gives 0 as the next skill, and an id without a row
        // means that the slot is fully fed.
        var next = PetskillConfig.Find(DescribeSlot(pet, slot).nextPetSkillId)
            ?? throw new Refusal(Reason.HighestLevel);
        // Each feeding slot has its own food, the item whose type1 is the slot number. First
        // throws if the table has none.
        var food = ItemConfig.Rows.First(item => item.type == ItemTypeType.PETSKILL && item.type1 == slot);
        // The price comes from the step being reached, not from the one already held.
        Inventory.Pay(new Amount(food.id, next.exp));
        pet.Meals[slot] = pet.Meals.GetValueOrDefault(slot) + 1;
        Tally.Add(Deed.PetFed);
        return new PetEatingResp { dbId = dbId, eatingData = DescribeSlot(pet, slot) };
    }

    /// <summary>Any three of one quality; the first decides the species and keeps its meals.</summary>
    public PetSynthetizeResp Compose(List<int> dbIds)
    {
        // Checked before Merge, which would remove pets that a mission still refers to by their
        // id.
        Require(!Account.Missions.Exists(mission => dbIds.Contains(mission.PetDbId)), Reason.PetAway);
        // Compares quality and not the item, so species may be mixed. Merge changes just the item
        // and level of the first pet, which is how its meals and skills survive.
        var (kept, spent) = Merge(dbIds, pet => QualityOf(pet), NextItem);
        // A wash still pending would cover the old number of skills, and adopting it later would
        // lose the one that the higher quality adds.
        kept.Washed = [];
        RollMissingSkills(kept);
        return new PetSynthetizeResp { delDbIds = spent.ConvertAll(pet => pet.DbId), pet = Describe(kept) };
    }

    public PetAttributeWashingResp Wash(int dbId, List<int> locks)
    {
        var pet = Find(dbId);
        // Here the locks are skill ids, unlike the line places that Gear uses.
        PayForWash(pet.Skills, locks, GlobalConfig.petrandomcostmoney, GlobalConfig.petrandomcostdiamond);

        // Emptied first, because the loop reads back what it has added so far.
        pet.Washed = [];
        // With skills 7, 8, 9 and lock 9, the first roll avoids 9, the second avoids 9 and the
        // first result, and 9 is copied into its old place. Passing the locks to each roll
        // matters, since a locked skill may come later in the list. An unlocked skill is not
        // excluded and can be drawn again.
        foreach (var skill in pet.Skills)
            pet.Washed.Add(locks.Contains(skill) ? skill : Roll([.. locks, .. pet.Washed]));
        Tally.Add(Deed.PetWashed);
        return new PetAttributeWashingResp { dbId = dbId, locks = locks, skills = Describe(pet.Washed) };
    }

    public PetAttributeWashingChoiceResp ChooseWash(int dbId, bool keep)
    {
        var pet = Find(dbId);
        Require(pet.Washed is not [], Reason.NoWashPending);
        // Washed gets a new list right after this, so the two properties do not go on sharing one.
        if (keep) pet.Skills = pet.Washed;
        pet.Washed = [];
        return new PetAttributeWashingChoiceResp { pet = Describe(pet) };
    }

    private static bool CanLevelUp(Pet pet) =>
        pet.Level < GlobalConfig.petmaxlevel.AtOrLast(QualityOf(pet))
            && PetLevelUpConfig.Find(pet.Level + 1) is not null;

    /// <summary>
    /// A nextId without a pet row marks the end of the line and gives null, which also clears
    /// isSynthetize for the client.
    /// </summary>
    private static int? NextItem(Pet pet) => PetConfig.Find(PetConfig.Get(pet.ItemId).nextId)?.id;

    private static PetData Describe(Pet pet) => new()
    {
        dbId = pet.DbId,
        petId = pet.ItemId,
        level = pet.Level,
        posi = pet.Slot,
        isLevelUp = CanLevelUp(pet),
        isSynthetize = NextItem(pet) is not null,
        additions = Describe(pet.Skills),
        eatings = [.. Enumerable.Range(1, FeedingSlots).Select(slot => DescribeSlot(pet, slot))],
    };

    /// <summary>One screen reads the key and another the value.</summary>
    private static List<Pair> Describe(List<int> skills) => skills.ConvertAll(skill => new Pair(skill, skill));

    private static PetEatingData DescribeSlot(Pet pet, int slot)
    {
        // The order of the rows in the table is the order of the steps. With steps a, b, c and 2
        // meals, b is the current skill and c the next; with 0 meals the index is -1 and the
        // current skill comes out as 0.
        var steps = PetskillConfig.Rows.Where(step => step.slot == slot).Select(step => step.id).ToList();
        var meals = pet.Meals.GetValueOrDefault(slot);
        return new PetEatingData
        {
            posi = slot,
            level = meals,
            petSkillId = steps.ElementAtOrDefault(meals - 1),
            nextPetSkillId = steps.ElementAtOrDefault(meals),
            isLevelUp = meals < steps.Count,
        };
    }

    private void RollMissingSkills(Pet pet)
    {
        while (pet.Skills.Count < Math.Min(QualityOf(pet), MaxSkills)) pet.Skills.Add(Roll(pet.Skills));
    }

    /// <summary>Never a skill twice, since a lock names a skill and not a place.</summary>
    private int Roll(List<int> taken)
    {
        // Rows without weight cannot be drawn. The pool has to hold more skills than a pet can
        // have, or nothing would be left to draw.
        var pool = PetSkillPoolConfig.Rows.Where(row => row.weight > 0 && !taken.Contains(row.id)).ToList();
        return Dice.Weighted(pool, row => row.weight).id;
    }
}
