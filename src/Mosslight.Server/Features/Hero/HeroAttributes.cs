/*
 * Computes the hero's attributes afresh from an account, and stores nothing. Sum gathers the role,
 * the levels reached, the worn pieces and the lines of gear, nodes and deployed pets, then applies
 * the limits. Describe and ChangesBetween build the client's messages from that sum, and Buffs
 * collects the effects that are not numbers from the same levels, pieces and lines. A new source
 * of growth that grants lines belongs in Lines, where both Sum and Buffs find it.
 */
namespace Mosslight.Server;

/// <summary>
/// What all of an account's growth adds up to: the hero's attributes, fight power and starting buffs.
/// </summary>
internal static class HeroAttributes
{
    private const int AttributeEntry = 1;
    private const int AttributeLevel = 1;

    public static IEnumerable<(int Key, int Value)> OfRole(Account account) =>
        Columns.Numbers(RoleConfig.Get(account.RoleId).attr).Pairs();

    /// <summary>Lists every attribute, since the client keeps the old value of one that is left out.</summary>
    public static AccountAttrNotify Describe(Account account)
    {
        // The index in this array is the attribute's key. For fight power each value is multiplied
        // by its weight and rounded up on its own, so 7 at weight 0.5 counts as 4; an attribute
        // without a row counts 0. HP is left out because it is a copy of HP_MAX and would count
        // twice.
        var values = Sum(account);
        return new AccountAttrNotify
        {
            list = [.. values.Select((value, attribute) => new Pair(attribute, value))],
            finghting = values.Index().Where(each => each.Index != AttributeType.HP)
                .Sum(each => (int)MathF.Ceiling((AttributeConfig.Find(each.Index)?.value ?? 0) * each.Item)),
        };
    }

    /// <summary>
    /// Compares the finished sums, so growth that a limit swallows sends nothing. The level is part
    /// of the sum, so a new level does send one.
    /// </summary>
    public static IEnumerable<WireMessage> ChangesBetween(Account before, Account after) =>
        Sum(before).SequenceEqual(Sum(after)) ? [] : [Describe(after).CopyAs<UpdateAccountAttrNotify>()];

    /// <summary>
    /// The same buff may appear more than once, since sources are joined without removing
    /// duplicates.
    /// </summary>
    public static IEnumerable<int> Buffs(Account account) =>
    [
        .. Levels(account).Where(level => level.type != AttributeLevel).SelectMany(level => level.buffID),
        .. Worn(account).SelectMany(piece => Gear.RowOf(piece).addbuffs),
        .. Lines(account).Select(line => EntryConfig.Get(line.EntryId))
            .Where(entry => entry.type != AttributeEntry)
            .SelectMany(entry => entry.array1),
    ];

    /// <summary>An entry at its fixed value, as evolution nodes and pet skills grant it.</summary>
    public static Line FixedLine(int entryId) => new(entryId, ValueRange(entryId).FirstOrDefault());

    /// <summary>[least, most] for an entry that raises an attribute, empty for one that gives buffs.</summary>
    public static int[] ValueRange(int entryId) =>
        EntryConfig.Get(entryId) is { type: AttributeEntry } entry ? entry.array1 : [];

    private static int[] Sum(Account account)
    {
        // Lines that give buffs can stay in this list when they come from FixedLine: their value
        // is 0 and adds nothing.
        IEnumerable<(int Key, int Value)> sources =
        [
            .. OfRole(account),
            .. Levels(account).Where(level => level.type == AttributeLevel).SelectMany(level => level.attr.Pairs()),
            .. Worn(account).Select(Gear.MainAttribute).Select(main => (main.key, main.value)),
            .. Lines(account).Select(line => (EntryConfig.Get(line.EntryId).attrID, line.Value)),
        ];

        // Sized to hold every key up to POWERFUL; sources with a higher key are skipped below
        // instead of running past the end.
        var values = new int[AttributeType.POWERFUL + 1];
        foreach (var (attribute, value) in sources.Where(source => source.Key < values.Length))
            values[attribute] += value;

        // The limits come after all sources are added, since they bound the total and not a single
        // source.
        Limit(ref values[AttributeType.ATTACK_SPEED], GlobalConfig.UpMaxAttackSpeed);
        Limit(ref values[AttributeType.CRIT_PR], GlobalConfig.UpMaxCritPr);
        Limit(ref values[AttributeType.DODGE_PR], GlobalConfig.UpMaxDodgePr);
        // Copied after HP_MAX is complete, so the hero starts with full health. This and the level
        // overwrite whatever the sources added under those keys.
        values[AttributeType.HP] = values[AttributeType.HP_MAX];
        values[AttributeType.LEVEL] = account.Level;
        return values;
    }

    /// <summary>
    /// The setting is a share and the attribute is per mille: a share of 0.5 limits a value of 620
    /// to 500.
    /// </summary>
    private static void Limit(ref int perMille, float share) => perMille = Math.Min(perMille, (int)(share * 1000));

    /// <summary>
    /// Takes the rows of all levels up to the present one, so a row holds what its level adds and
    /// not a total.
    /// </summary>
    private static IEnumerable<PlayerlevelConfig> Levels(Account account) =>
        PlayerlevelConfig.Rows.Where(level => level.id <= account.Level);

    private static IEnumerable<Piece> Worn(Account account) => account.Pieces.Where(piece => piece.Worn);

    /// <summary>
    /// Reads the adopted lines and skills; a pending wash has no effect here.
    /// </summary>
    private static IEnumerable<Line> Lines(Account account) =>
    [
        .. Worn(account).SelectMany(piece => piece.Lines),
        .. account.Nodes.Select(node => Evolution.LineOf(SpiritConfig.Get(node.Key), node.Value)),
        .. account.Pets.Where(pet => pet.Slot > 0).SelectMany(pet => pet.Skills)
            .Select(skill => FixedLine(PetSkillPoolConfig.Get(skill).petskill)),
    ];
}
