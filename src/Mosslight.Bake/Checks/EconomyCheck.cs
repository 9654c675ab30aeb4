/*
 * Holds the growth and reward tables to the shapes and counts that their readers rely on. Run
 * calls one method for each area; none uses another's result, so their order is free. The
 * constants below set the sizes that rules and messages share. IsLootList is open to the rest of
 * the assembly as the test of whether an id names a loot list.
 */
using System.Text.RegularExpressions;
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>
/// What the growth screens and the server assume of items, gear, pets, evolution and the daily offers.
/// </summary>
public sealed partial class EconomyCheck : IContentCheck
{
    /// <summary>
    /// Bounds type1 for both gear and pet food, and sets how many slots CheckPets looks for.
    /// </summary>
    private const int Slots = 6;
    private const int Branches = 3;
    private const int Steps = 5;
    private const int PetSkillLines = 4;
    private const int DaysInAWeek = 7;
    private const int PreviewedPrizes = 3;

    public void Run(CheckContext check)
    {
        // Content without a hero has no economy to keep sound.
        if (RoleConfig.Rows.Count == 0) return;
        CheckItems(check);
        CheckGear(check);
        CheckPets(check);
        CheckEvolution(check);
        CheckLoot(check);
        CheckOffers(check);
    }

    /// <summary>
    /// Accepts an empty text, "12,3" or "12,3;14,5". Spaces, a trailing semicolon or a third pair
    /// do not match.
    /// </summary>
    [GeneratedRegex(@"^(\d+,\d+(;\d+,\d+)?)?$")]
    private static partial Regex UpToTwoCosts { get; }

    private static void CheckItems(CheckContext check)
    {
        foreach (var item in ItemConfig.Rows)
        {
            // The result is ignored because only some item types keep a number in itemdata. Text
            // that is no number leaves data at 0, and only the types below look it up.
            _ = int.TryParse(item.itemdata, out int data);
            if (item.type is ItemTypeType.EQUIP or ItemTypeType.PETSKILL)
                check.Require(item.type1 is >= 1 and <= Slots, item, nameof(item.type1), $"must be 1 to {Slots}");
            if (item.type == ItemTypeType.EQUIP)
                check.Require(EquipConfig.Find(data) != null, item, nameof(item.itemdata), "must name an Equip row");
            if (item.type == ItemTypeType.CONVERT)
                check.Require(ConvertConfig.Find(data) != null, item, nameof(item.itemdata), "must name a Convert row");
            // A pet item is tied to its pet by sharing its id, not through itemdata.
            if (item.type == ItemTypeType.PET)
                check.Require(PetConfig.Find(item.id) != null, item, nameof(item.id), "needs a Pet row of this id");
        }
    }

    private static void CheckGear(CheckContext check)
    {
        foreach (var gear in EquipConfig.Rows)
        {
            check.Require(gear.nextId == -1 || EquipConfig.Find(gear.nextId) != null, gear, nameof(gear.nextId),
                "must name an Equip row, or be -1 at the highest quality");
        }

        foreach (var level in EquiplevelupConfig.Rows)
        {
            // The order must follow the column names, since the report builds the field's name
            // from the index: index 0 is cost1.
            string[] costs = [level.cost1, level.cost2, level.cost3, level.cost4, level.cost5, level.cost6];
            foreach (var (index, cost) in costs.Index())
            {
                check.Require(UpToTwoCosts.IsMatch(cost), level, $"cost{index + 1}",
                    "write one or two pairs, \"item,count;item,count\"; the screens show no more");
            }
        }
    }

    private static void CheckPets(CheckContext check)
    {
        foreach (var pet in PetConfig.Rows)
        {
            check.Require(RoleConfig.Find(pet.id) == null, pet, nameof(pet.id),
                "a Role has this id too, and a saved run tells them apart by it");
            check.Require(PetcampaignConfig.Rows.Any(row => row.level is [] && Admits(row.quality, pet.quality)),
                pet, nameof(pet.quality), "needs a Petcampaign row that admits it at every level");
            foreach (var (index, skill) in new[] { pet.addSkill1, pet.addSkill2, pet.addSkill3, pet.addSkill4 }.Index())
            {
                // The same id is looked up in two tables, so a skill needs a row in each.
                check.Require(skill == -1 || (BuffConfig.Find(skill) != null && PetSkillPoolConfig.Find(skill) != null),
                    pet, $"addSkill{index + 1}", "must be -1, or the id of both a Buff and a PetSkillPool row");
            }
        }

        foreach (var level in PetLevelUpConfig.Rows)
        {
            // Matches exactly four elements with gold as the third, so [101, 5, Item.Gold, 200]
            // passes.
            check.Require(level.consume is [_, _, ItemId.Gold, _], level, nameof(level.consume),
                "write [item, count, Item.Gold, gold]");
        }

        var rolled = PetSkillPoolConfig.Rows.Where(skill => skill.weight > 0).ToList();
        // All is true for an empty list, so the count has to be tested as well.
        check.Require<PetSkillPoolConfig>(rolled.Count >= PetSkillLines && rolled.All(skill => skill.petskill > 0),
            nameof(PetSkillPoolConfig.weight), $"at least {PetSkillLines} skills need a weight, and each a petskill");

        // Each slot is tested by itself, so the report names the one that lacks a step or a food
        // item.
        for (int slot = 1; slot <= Slots; slot++)
        {
            check.Require<PetskillConfig>(
                PetskillConfig.Rows.Any(step => step.slot == slot)
                && ItemConfig.Rows.Any(item => item.type == ItemTypeType.PETSKILL && item.type1 == slot),
                nameof(PetskillConfig.slot), $"slot {slot} needs a step and a food item");
        }

        // An empty range admits every value, [3] only 3, and [2, 4] from 2 to 4 with both ends
        // included.
        static bool Admits(int[] range, int value) => range is [] || (range[0] <= value && value <= range[^1]);
    }

    private static void CheckEvolution(CheckContext check)
    {
        // The pattern must come before DistinctBy, which indexes both elements and would throw on
        // a shorter position.
        var places = SpiritConfig.Rows.Select(node => node.position)
            .Where(place => place is [>= 1 and <= Branches, >= 1 and <= Steps])
            .DistinctBy(place => (place[0], place[1]));
        // Both counts are needed. Fifteen rows with one place repeated give only 14 places, while
        // a sixteenth row that repeats a place still gives 15 and is caught by the row count.
        check.Require<SpiritConfig>(places.Count() == Branches * Steps && SpiritConfig.Rows.Count == Branches * Steps,
            nameof(SpiritConfig.position), $"write one row for each of {Branches} branches and {Steps} steps");

        foreach (var node in SpiritConfig.Rows)
        {
            check.Require(node.unlock.Length == 2, node, nameof(node.unlock), "write [item, count]");
            // The first level has no price, so three prices go with four entries.
            check.Require(node.entryID.Length == node.costparam.Length + 1, node, nameof(node.entryID),
                "needs an entry for each level: one more than costparam has prices");
        }
    }

    private static void CheckLoot(CheckContext check)
    {
        foreach (var drop in DropConfig.Rows.Where(drop => drop.dropID != 0))
        {
            // The row whose id equals the dropID must belong to that same list. Rows 10, 11 and 12
            // may all have dropID 10, provided row 10 does.
            check.Require(DropConfig.Find(drop.dropID)?.dropID == drop.dropID, drop, nameof(drop.dropID),
                "a list takes the id of its first row");
            // A row without an item draws from another list. Because that list's id must be lower,
            // nesting only ever goes down and cannot loop: 20 may name 10, but 10 may not name 20.
            check.Require(drop.itemID > 0 || (drop.param1 < drop.dropID && IsLootList(drop.param1)),
                drop, nameof(drop.param1), "without an item, name a loot list with a lower id than this one");
        }
    }

    private static void CheckOffers(CheckContext check)
    {
        check.Require<GlobalConfig>(GlobalConfig.recovery > 0, nameof(GlobalConfig.recovery), "must be above 0");
        // Days lacking a reward are dropped before the comparison, so an incomplete day 4 leaves
        // 1, 2, 3, 5 and fails. The rows must also come in day order.
        check.Require<SigninConfig>(
            SigninConfig.Rows.Where(day => day is { reward1: not [], reward2: not [] })
                .Select(day => day.id).SequenceEqual(Enumerable.Range(1, DaysInAWeek)),
            nameof(SigninConfig.id), $"write days 1 to {DaysInAWeek}, each with both rewards");

        foreach (var board in ActivityrewardConfig.Rows)
        {
            // Prizes are written flat as pairs, so three weights go with six numbers in rewards.
            check.Require(board.prob.Length >= PreviewedPrizes && board.rewards.Length == 2 * board.prob.Length,
                board, nameof(board.prob), $"needs a weight for each prize, and at least {PreviewedPrizes} prizes");
        }
    }

    internal static bool IsLootList(int id) => id > 0 && DropConfig.Find(id)?.dropID == id;
}
