/*
 * Follows each pet and monster from its aiId to an Aioption, and reports attack cycles and casts
 * that could not work. Run first checks every Aievent row alone, so the later passes can
 * concentrate on how rows combine. RunFrom expands a list of event ids into all the rows they can
 * lead to, and the loop, cycle and cast checks all read that set. A Mind lists the states that one
 * kind of agent may be sent into, which lets CheckCycle serve monsters, pets and escorts alike.
 * The class keeps no state between calls; findings go straight to the CheckContext.
 */
using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>An attack cycle must keep going, find new targets, and cast skills that come off.</summary>
public sealed class AiCheck : IContentCheck
{
    /// <summary>A frame, in milliseconds. Jumps and slides advance by one on each heartbeat.</summary>
    private const int LongestSmoothBeat = 33;

    /// <summary>
    /// A daze whose prob is at or above this counts as one that always passes, so 1000 does and 999
    /// does not.
    /// </summary>
    private const int Certain = 1000;

    /// <summary>
    /// Must stay above Monster: static fields are initialised in the order they are written, and
    /// Monster spreads this array into its Moves.
    /// </summary>
    private static readonly int[] Jumps =
    [
        AIStateType.MONSTERRANDOMJUMP, AIStateType.MONSTERFORWARDJUMP, AIStateType.MONSTERTAGETJUMP,
        AIStateType.MONSTERJUMPPURSUIT,
    ];

    private static readonly Mind Monster = new("a monster",
        Dazes: [AIStateType.MONSTERDAZE, AIStateType.MONSTERRANDOMMOVE],
        Moves:
        [
            AIStateType.MONSTERPURSUIT, AIStateType.MONSTERANGLEPURSUIT, AIStateType.MONSTERDEPRESSION,
            AIStateType.MONSTERFLASH, AIStateType.MONSTERRANDOMCHARGE, .. Jumps,
        ]);

    private static readonly Mind Pet = new("a pet",
        Dazes: [AIStateType.PETDAZE],
        Moves: [AIStateType.PETPURSUIT, AIStateType.PETFOLLOW, AIStateType.PETMOVE, AIStateType.PETHALT]);

    private static readonly Mind Escort = new("an escort",
        Dazes: [AIStateType.NPCDAZE, AIStateType.NPCRANDOMMOVE],
        Moves: [AIStateType.NPCPURSUIT, AIStateType.NPCFOLLOW]);

    public void Run(CheckContext check)
    {
        foreach (var row in AieventConfig.Rows) CheckEvent(check, row);
        foreach (var pet in PetConfig.Rows)
        {
            // Both checks below read the option, so a pet whose aiId finds none is passed over.
            if (AioptionConfig.Find(pet.aiId) is not { } option) continue;
            CheckCycle(check, option, Pet);
            CheckCasts(check, option, pet.modelId);
        }
        foreach (var monster in MonsterConfig.Rows)
        {
            // The option may be null here, and the slide rule comes before the null test on
            // purpose: null <= 33 is false, so a sliding trap without any option is reported too.
            var option = AioptionConfig.Find(monster.aiId);
            bool slides = monster is { type: AvatarType.ORGAN, runspeed: > 0 };
            check.Require(!slides || option?.time <= LongestSmoothBeat, monster, nameof(monster.aiId),
                "a sliding trap needs a heartbeat in every frame; give it an Aioption whose time is 1");
            if (option == null) continue;
            // Other types, such as ORGAN, need no target-seeking cycle and have only their casts
            // checked.
            if (monster.type == AvatarType.MONSTER) CheckCycle(check, option, Monster);
            if (monster.type == AvatarType.GUARD) CheckCycle(check, option, Escort);
            CheckCasts(check, option, monster.modelid);
        }
    }

    private static void CheckCycle(CheckContext check, AioptionConfig option, Mind mind)
    {
        // Looks only at the events listed directly in the option. A daze reached through a random
        // event might not be drawn, so it cannot count as certain. OfType drops the nulls of
        // unknown ids.
        var cycle = option.eventid.Select(AieventConfig.Find).OfType<AieventConfig>();
        check.Require(cycle.Any(row => row.prob >= Certain && mind.Dazes.Contains(StateOf(row))), option,
            nameof(option.eventid), "has no daze that always passes, and would never take a new target; add one");

        // Here nested events do count, since any state that can be reached must suit the agent.
        // Rows that change no state give NONE and fall out.
        int[] states = [.. RunFrom(option.eventid).Select(StateOf).Where(state => state != AIStateType.NONE)];
        // Except also removes duplicates, so a wrong state is reported once however many rows ask
        // for it.
        foreach (int state in states.Except([.. mind.Dazes, .. mind.Moves]))
        {
            check.Require(false, option, nameof(option.eventid), $"no row can send {mind.Name} into state {state}");
        }
        check.Require(option.time <= LongestSmoothBeat || !states.Intersect(Jumps).Any(), option, nameof(option.time),
            "a jumper needs a heartbeat in every frame; set it to 1");
    }

    private static void CheckEvent(CheckContext check, AieventConfig row)
    {
        check.Require(row.type is >= AieventType.RELEASESKILL and <= AieventType.LOCKDISTANCE, row, nameof(row.type),
            "must be an AieventType");
        check.Require(row.prob > 0, row, nameof(row.prob), "would hardly ever pass; 1000 always does");
        check.Require(RunBy(row).All(id => AieventConfig.Find(id) != null), row, nameof(row.type),
            "names an event that does not exist");
        // The search starts from the events that this row runs, not from the row, so finding the
        // row means a loop. If 5 runs 6 and 6 runs 5, the search for 5 goes 6, then 5.
        check.Require(!RunFrom(RunBy(row)).Contains(row), row, nameof(row.type),
            "runs itself, directly or through other events, and would never end");
        check.Require(row.type != AieventType.BUFFID || BuffConfig.Find(row.param1) != null, row, nameof(row.param1),
            "must be a Buff row");
        check.Require(row.type != AieventType.RELEASESKILL || SkillConfig.Find(row.param1) != null, row,
            nameof(row.param1), "must be a Skill row");
    }

    private static void CheckCasts(CheckContext check, AioptionConfig option, int modelId)
    {
        var casts = RunFrom(option.eventid).Where(row => row.type == AieventType.RELEASESKILL);
        foreach (var skill in casts.Select(row => SkillConfig.Find(row.param1)).OfType<SkillConfig>())
        {
            float? clip = ModelCheck.ClipOf(check, modelId, skill.castAction)?.Required("length").Float;
            check.Require(clip != null, skill, nameof(skill.castAction),
                $"Aioption {option.Id} casts this, so it needs a clip that model {modelId} has");
            // The clip length is in seconds, hence the 1000. With a warning of 500 ms, an
            // actionPos of 0.4 and a clip of 1.5 s, release is 500 + 600 = 1100, so continueTime
            // must be above 1100. A missing clip counts as 0, leaving only the warning.
            float release = skill.alarmreTime + skill.actionPos * (clip ?? 0) * 1000;
            check.Require(skill.continueTime > release, skill, nameof(skill.continueTime),
                $"is over before the warning and the release, which take {release:0} ms; raise it");
        }
    }

    private static int StateOf(AieventConfig row) =>
        row.type == AieventType.CHANGESTATE ? row.param1 : AIStateType.NONE;

    /// <summary>
    /// LOCKDISTANCE keeps something other than an event id in param1, so only its last three are
    /// read. Zero and negative ids mean an empty slot.
    /// </summary>
    private static IEnumerable<int> RunBy(AieventConfig row) => (row.type switch
    {
        AieventType.RANDOMEVENT => [row.param1, row.param2, row.param3, row.param4],
        AieventType.LOCKDISTANCE => [row.param2, row.param3, row.param4],
        _ => Array.Empty<int>(),
    }).Where(id => id > 0);

    /// <summary>These events, and all that they can run in turn.</summary>
    private static HashSet<AieventConfig> RunFrom(IEnumerable<int> ids)
    {
        HashSet<AieventConfig> found = [];
        for (Stack<int> pending = new(ids); pending.TryPop(out int id);)
        {
            // Add returns false for a row already found, which ends the walk even when events run
            // each other in a circle.
            if (AieventConfig.Find(id) is not { } row || !found.Add(row)) continue;
            foreach (int next in RunBy(row)) pending.Push(next);
        }
        return found;
    }

    /// <summary>The states that rows may ask of one kind of agent. Dazes are those that drop the target.</summary>
    private sealed record Mind(string Name, int[] Dazes, int[] Moves);
}
