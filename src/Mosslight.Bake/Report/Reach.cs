/*
 * Walks the configuration tables as a graph, starting from the rows that play begins with and
 * following the ids each row names. From queues those roots through Chapters, Stories and Growth,
 * then runs pending work until none is left. The methods named after a table hand ids to Visit,
 * which records new ones and queues a look at what they name. The properties and AvatarKinds then
 * read the finished sets, so they are complete only once From has returned.
 */
using Mosslight.Config;
using End = Mosslight.Config.SkillActionEndtypeType;

namespace Mosslight.Bake;

/// <summary>
/// The rows that a player can come across: those of the chapters' stages, their layouts, monsters and stories, of
/// the hero's growth, and whatever those name in turn.
/// </summary>
internal sealed class Reach
{
    /// <summary>
    /// The ids reached so far, one set for each table. They are both the result and the marks that
    /// stop the walk from going round a cycle.
    /// </summary>
    private readonly HashSet<int> monsters = [], options = [], events = [], skills = [], actions = [], buffs = [],
        pets = [], converts = [], branches = [];

    /// <summary>
    /// Work still to do, kept here rather than in nested calls so that a long chain of rows does
    /// not deepen the call stack. The order of popping does not matter, since the result is a set
    /// of ids.
    /// </summary>
    private readonly Stack<Action> pending = new();

    public IEnumerable<SkillActionConfig> Actions => Rows<SkillActionConfig>(actions);

    public IEnumerable<BuffConfig> Buffs => Rows<BuffConfig>(buffs);

    public IEnumerable<AieventConfig> Events => Rows<AieventConfig>(events);

    public IEnumerable<StorybranchConfig> Branches => Rows<StorybranchConfig>(branches);

    /// <summary>Story characters and escorts, whose rows say what they do when the hero reaches them.</summary>
    public IEnumerable<MonsterConfig> Characters =>
        Rows<MonsterConfig>(monsters).Where(row => row.type is AvatarType.NPC or AvatarType.GUARD);

    public static Reach From(Func<int, LevelInfo?> levels)
    {
        var reach = new Reach();
        reach.Chapters(levels);
        reach.Stories();
        reach.Growth();
        while (reach.pending.TryPop(out var next)) next();
        return reach;
    }

    /// <summary>
    /// May give the same kind more than once. The player counts as met when any role row exists;
    /// called pets and divided avatars are inferred from the buffs and actions that bring them
    /// about.
    /// </summary>
    public IEnumerable<int> AvatarKinds()
    {
        if (RoleConfig.Rows.Count > 0) yield return AvatarType.PLAYER;
        if (pets.Count > 0) yield return AvatarType.PET;
        foreach (var monster in Rows<MonsterConfig>(monsters)) yield return monster.type;
        if (Buffs.Any(row => row.bufftype == BuffType.CALLPET)) yield return AvatarType.CALLPET;
        bool splits = Buffs.Any(row => row.bufftype == BuffType.DIVIDE)
            || Actions.Any(row => row.endtype == End.SUMMONMONSTER);
        if (splits) yield return AvatarType.DIVIDE;
    }

    private void Chapters(Func<int, LevelInfo?> levels)
    {
        foreach (var chapter in StagechapterConfig.Rows)
        {
            Buff([.. chapter.buffid, .. chapter.stageoffset]);
            // Only a pair is read as a range, with both ends included: [101, 103] visits 101, 102
            // and 103. Any other length skips the stages, though the chapter's buffs have already
            // been taken.
            if (chapter.stageid is not [int first, int last]) continue;
            for (int id = first; id <= last; id++)
            {
                // Ids in the range that have no stage, or whose stage has no pool, are passed
                // over.
                if (StageConfig.Find(id) is not { } stage || StagerandomConfig.Find(stage.randomID) is not { } pool)
                {
                    continue;
                }
                foreach (int plan in pool.planID)
                {
                    Monster([.. Firsts(StageplanConfig.Find(plan)?.bossList ?? [])]);
                    if (levels(plan) is { } level) Level(level);
                }
            }
        }
    }

    /// <summary>
    /// Spawn points, trigger areas, organs and the npc all hold ids of the same monster table.
    /// </summary>
    private void Level(LevelInfo level)
    {
        Monster([.. level.monsters.Select(point => point.id)]);
        Monster([.. level.triggerArea.SelectMany(area => area.monsters).Select(point => point.id)]);
        Monster([.. level.organs.Select(point => point.id)]);
        Monster(level.npc.id);
    }

    private void Stories()
    {
        foreach (var story in StoryeventConfig.Rows)
        {
            Branch(story.id1, story.id2);
            // The reward type decides which table IdNums points into, so the ids are followed only
            // for the types that name monsters or branches.
            if (story.storyErRewardType == StoryErRewardTypeType.RANDOMNPC) Monster(story.IdNums);
            if (story.storyErRewardType == StoryErRewardTypeType.RANDOMBRANCH) Branch(story.IdNums);
        }
        Buff([.. StoryshopConfig.Rows.SelectMany(row => row.buffsList)]);
        Buff([.. KillbossrewardConfig.Rows.SelectMany(row => row.AbuffIDs.Concat(row.BbuffIDs).Concat(row.CbuffIDs))]);
        Buff(GlobalConfig.healerright, GlobalConfig.demontradecost, GlobalConfig.levelupaddbuff,
            GlobalConfig.reliveBuff, GlobalConfig.hphuifubuffid);
        Buff([.. Firsts(GlobalConfig.healerleft), .. Firsts(GlobalConfig.demontradereward),
            .. Firsts(GlobalConfig.masterreward)]);
    }

    private void Growth()
    {
        Skill(GlobalConfig.defaultskill);
        foreach (var gear in EquipConfig.Rows)
        {
            Skill(gear.weapSkill);
            Buff(gear.addbuffs);
        }
        // Only in entries of type 2 is array1 taken as buff ids.
        Buff([.. EntryConfig.Rows.Where(row => row.type == 2).SelectMany(row => row.array1)]);
        Buff([.. SkillPoolConfig.Rows.Select(row => row.buffId)]);
        Buff([.. PlayerlevelConfig.Rows.SelectMany(row => row.buffID)]);
        Pet([.. PetConfig.Rows.Select(row => row.id)]);
        Convert([.. ConvertConfig.Rows.Select(row => row.id)]);
    }

    private void Monster(params int[] ids) => Visit<MonsterConfig>(monsters, ids, row =>
    {
        Option(row.aiId);
        Buff([.. row.bornbuff, .. row.buffs]);
        if (row.storyBrRewardType is StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON)
        {
            Branch(row.itemIdNum);
        }
        if (row.storyBrRewardType == StoryBrRewardTypeType.BUFF) Buff(row.itemIdNum);
    });

    private void Option(int id) => Visit<AioptionConfig>(options, [id], row => Event(row.eventid));

    /// <summary>
    /// The type decides what the parameters mean: param1 may be a skill, a buff or another event.
    /// For LOCKDISTANCE it is not followed as an id, and the events start at param2.
    /// </summary>
    private void Event(params int[] ids) => Visit<AieventConfig>(events, ids, row =>
    {
        switch (row.type)
        {
            case AieventType.RELEASESKILL: Skill(row.param1); break;
            case AieventType.BUFFID: Buff(row.param1); break;
            case AieventType.RANDOMEVENT: Event(row.param1, row.param2, row.param3, row.param4); break;
            case AieventType.LOCKDISTANCE: Event(row.param2, row.param3, row.param4); break;
        }
    });

    private void Skill(params int[] ids) => Visit<SkillConfig>(skills, ids, row => Action(row.actionId));

    /// <summary>
    /// An action leads to further actions directly and through what happens on a hit or at its end,
    /// and both of those are judged by Outcome with the same set of kinds.
    /// </summary>
    private void Action(params int[] ids) => Visit<SkillActionConfig>(actions, ids, row =>
    {
        Action(row.activeaction);
        Buff(row.buffs);
        Outcome(row.onhittype, row.onhitparam);
        Outcome(row.endtype, row.endparam);
    });

    /// <summary>
    /// A summons takes only the first number as a monster; an empty array matches nothing.
    /// </summary>
    private void Outcome(int kind, int[] param)
    {
        if (kind is End.DEADNEWSHOOT or End.NONENEWSHOOT or End.TURN) Action(param);
        if (kind == End.SUMMONMONSTER && param is [int monster, ..]) Monster(monster);
    }

    /// <summary>
    /// Which parameter holds ids, and of which table, depends on the buff type. A new type that
    /// names other rows needs a case here, or those rows are not reached through it.
    /// </summary>
    private void Buff(params int[] ids) => Visit<BuffConfig>(buffs, ids, row =>
    {
        switch (row.bufftype)
        {
            case BuffType.RANDOMBUFF: Buff(row.param1); break;
            case BuffType.BULLETBUFF: Buff(row.param2); break;
            case BuffType.TARGETBUFF or BuffType.BORNBUFF: Buff(row.param3); break;
            case BuffType.TRIGGERBUFF or BuffType.BALLS or BuffType.SWORDS: Buff(row.param4); break;
            case BuffType.ATACKCHANGE or BuffType.ADDATRACK: Skill(row.param1); break;
            case BuffType.SKOOTSKILL: Skill(row.param3); break;
            case BuffType.CALLPET: Pet(row.param1); break;
            case BuffType.CHANGE: Convert(row.param1); break;
            case BuffType.DIVIDE: Monster(row.param1); break;
        }
    });

    private void Pet(params int[] ids) => Visit<PetConfig>(pets, ids, row =>
    {
        Option(row.aiId);
        Skill(row.skillId);
        Buff(row.addSkill1, row.addSkill2, row.addSkill3, row.addSkill4);
    });

    /// <summary>
    /// Follows nextId from form to form; a chain that returns to an earlier id ends in Visit.
    /// </summary>
    private void Convert(params int[] ids) => Visit<ConvertConfig>(converts, ids, row =>
    {
        Skill(row.skillid);
        Buff(row.buffID);
        Convert(row.nextId);
    });

    private void Branch(params int[] ids) => Visit<StorybranchConfig>(branches, ids, row =>
    {
        Branch(row.optionList);
        if (row.storyBrRewardType is StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON)
        {
            Branch(row.itemIdNum);
        }
        if (row.storyBrRewardType == StoryBrRewardTypeType.BUFF) Buff(row.itemIdNum);
    });

    /// <summary>Takes in the rows of these ids that are new, and looks later at what each of them names.</summary>
    private void Visit<T>(HashSet<int> seen, int[] ids, Action<T> follow) where T : Table<T>, new()
    {
        foreach (int id in ids)
        {
            // The order of the tests matters: zero and negative ids name nothing, and an id is
            // marked as seen only once its row is found. For ids 0, 7, 7 with a row 7, the zero is
            // skipped, the first 7 is queued and the second is refused by Add.
            if (id <= 0 || Table<T>.Find(id) is not { } row || !seen.Add(id)) continue;
            pending.Push(() => follow(row));
        }
    }

    /// <summary>
    /// Sorting by id makes the order independent of how the walk went.
    /// </summary>
    private static IEnumerable<T> Rows<T>(HashSet<int> ids) where T : Table<T>, new() =>
        ids.Order().Select(id => Table<T>.Find(id)).OfType<T>();

    /// <summary>
    /// Takes the id at the head of each pair: [501, 3, 502, 1] gives 501 and 502.
    /// </summary>
    private static IEnumerable<int> Firsts(int[] pairs) => pairs.Chunk(2).Select(pair => pair[0]);
}
