/*
 * Checks each Buff row for a sound lifetime, for parameters that name existing rows and for chains
 * that lead back to itself, then compares REVIVE buffs with the tables that hand buffs out. Given
 * alone knows which parameter of which buff type holds buff ids. CheckNames, GivesItself and
 * GivenDuringRuns all depend on it, so a new type that gives buffs needs an arm there.
 */
using Mosslight.Config;
using Life = Mosslight.Config.BuffHottypeType;

namespace Mosslight.Bake;

/// <summary>A buff must name only what exists, end cleanly, and never give itself.</summary>
public sealed class BuffCheck : IContentCheck
{
    public void Run(CheckContext check)
    {
        foreach (var row in BuffConfig.Rows)
        {
            CheckLife(check, row);
            CheckNames(check, row);
            check.Require(!GivesItself(row), row, nameof(row.bufftype), "gives itself again through triggers or draws");
            check.Require(row.bufftype != BuffType.RANDOMBUFF || row.param1.Length == row.param2.Length, row,
                nameof(row.param2), "needs a weight for each buff");
        }
        CheckRelives(check);
    }

    private static void CheckLife(CheckContext check, BuffConfig row)
    {
        // The range test relies on the numeric order of the constants from TIME to STAND.
        check.Require(row.hottype is Life.LASTING or Life.IMMEDIATELY or (>= Life.TIME and <= Life.STAND), row,
            nameof(row.hottype), "must be a BuffHottypeType");

        // An attribute change that ends has to be undone. The list pattern exempts only a param1
        // of exactly one element, HP; HP together with anything else still counts.
        bool isTakenBack =
            row is { bufftype: BuffType.ATTR, hottype: not Life.LASTING, param1: not [AttributeType.HP] };
        check.Require(!isTakenBack || row.superpose != Stacking.REAPPLY, row, nameof(row.superpose),
            "only one application would be taken back; use SEPARATE or REFRESH");

        bool loops = row is { effectID: > 0, effectcontinue: not BuffEffectcontinueType.ONCE };
        // Lifetimes numbered from STAGECLEAR upwards are the counted ones, so the order of the
        // constants matters here as well.
        check.Require(!loops || row.hottype < Life.STAGECLEAR, row, nameof(row.effectcontinue),
            "a looping effect would keep a counted buff for ever; make it ONCE");
    }

    private static void CheckNames(CheckContext check, BuffConfig row)
    {
        check.Require(Given(row).All(id => BuffConfig.Find(id) != null), row, nameof(row.bufftype),
            "gives a buff that does not exist");
        // Names rejects an empty list, while the BULLETBUFF arm accepts one, so a bullet buff may
        // go without effects. Types not listed have no ids to check here.
        bool exists = row.bufftype switch
        {
            BuffType.BULLETBUFF => row.param1.All(id => EffectConfig.Find(id) != null),
            BuffType.ATACKCHANGE or BuffType.ADDATRACK => Names<SkillConfig>(row.param1),
            BuffType.SKOOTSKILL => Names<SkillConfig>(row.param3),
            BuffType.CALLPET => Names<PetConfig>(row.param1),
            BuffType.CHANGE => Names<ConvertConfig>(row.param1),
            BuffType.DIVIDE => Names<MonsterConfig>(row.param1),
            _ => true,
        };
        check.Require(exists, row, nameof(row.bufftype),
            "has a parameter that names no row of the table that it needs");
    }

    /// <summary>The server counts relives when a run begins, and knows of no others.</summary>
    private static void CheckRelives(CheckContext check)
    {
        // Buffs handed out in the course of a run, gathered once and then tested against each
        // REVIVE row.
        HashSet<int> givenLater = [.. GivenDuringRuns()];
        foreach (var row in BuffConfig.Rows.Where(row => row.bufftype == BuffType.REVIVE))
        {
            check.Require(!givenLater.Contains(row.id), row, nameof(row.bufftype),
                "a REVIVE buff may only be among a chapter's starting buffs");
        }
        foreach (var chapter in StagechapterConfig.Rows)
        {
            // Adds up the first parameter of each REVIVE buff in the list, counting a repeated id
            // each time. Buffs with 1 and 2 give 3, which needs a relivehp of at least three
            // elements. Other or unknown buffs add 0.
            int extra = chapter.stageoffset.Sum(id =>
                BuffConfig.Find(id) is { bufftype: BuffType.REVIVE, param1: [var count, ..] } ? count : 0);
            check.Require(extra <= GlobalConfig.relivehp.Length, chapter,
                nameof(chapter.stageoffset), "gives more relives than Global's relivehp has elements");
        }
    }

    /// <summary>
    /// A chapter's stageoffset is left out because that is the one place where a REVIVE buff is
    /// allowed. A new source of buffs during a run has to be added here, or CheckRelives will not
    /// see it.
    /// </summary>
    private static IEnumerable<int> GivenDuringRuns() =>
    [
        .. BuffConfig.Rows.SelectMany(Given),
        .. SkillPoolConfig.Rows.Select(row => row.buffId),
        .. SkillActionConfig.Rows.SelectMany(row => row.buffs),
        .. ConvertConfig.Rows.Select(row => row.buffID),
        .. StoryshopConfig.Rows.SelectMany(row => row.buffsList),
        .. KillbossrewardConfig.Rows.SelectMany(row => row.AbuffIDs.Concat(row.BbuffIDs).Concat(row.CbuffIDs)),
        .. StorybranchConfig.Rows.Where(row => row.storyBrRewardType == StoryBrRewardTypeType.BUFF)
            .SelectMany(row => row.itemIdNum),
        .. Firsts(GlobalConfig.healerleft), .. Firsts(GlobalConfig.demontradereward),
        .. Firsts(GlobalConfig.masterreward),
        GlobalConfig.healerright, GlobalConfig.demontradecost, GlobalConfig.levelupaddbuff, GlobalConfig.reliveBuff,
        GlobalConfig.hphuifubuffid,
    ];

    /// <summary>
    /// Takes the id that opens each pair: [7, 100, 9, 50] gives 7 and 9.
    /// </summary>
    private static IEnumerable<int> Firsts(int[] pairs) => pairs.Chunk(2).Select(pair => pair[0]);

    private static bool Names<T>(int[] ids) where T : Table<T>, new() =>
        ids.Length > 0 && ids.All(id => Table<T>.Find(id) != null);

    private static int[] Given(BuffConfig row) => row.bufftype switch
    {
        BuffType.RANDOMBUFF => row.param1,
        BuffType.BULLETBUFF => row.param2,
        BuffType.TARGETBUFF or BuffType.BORNBUFF => row.param3,
        BuffType.TRIGGERBUFF or BuffType.BALLS or BuffType.SWORDS => row.param4,
        _ => [],
    };

    private static bool GivesItself(BuffConfig row)
    {
        // Starts without the row's own id, so finding it there afterwards proves that a chain came
        // back.
        HashSet<int> reached = [];
        Follow(row);
        return reached.Contains(row.id);

        void Follow(BuffConfig? giver)
        {
            // Only these three types pass a chain on; any other giver ends it, as does an id
            // without a row.
            if (giver?.bufftype is not (BuffType.TRIGGERBUFF or BuffType.RANDOMBUFF or BuffType.TARGETBUFF)) return;
            // Add marks an id before its own gifts are followed, and refuses it the second time.
            // With 1 giving 2 and 2 giving 1, reached becomes {2, 1} and the recursion stops.
            foreach (int id in Given(giver).Where(reached.Add)) Follow(BuffConfig.Find(id));
        }
    }
}
