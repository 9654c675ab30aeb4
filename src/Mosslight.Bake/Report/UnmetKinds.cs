using System.Reflection;
using Mosslight.Config;
using End = Mosslight.Config.SkillActionEndtypeType;

namespace Mosslight.Bake;

/// <summary>
/// The kinds of trajectory, ending, buff, trigger, AI event and state, avatar, story task and pursuit that the game
/// can play, and that no row a player can come across uses. A kind that nobody meets is a rule without a player.
/// </summary>
public static class UnmetKinds
{
    /// <summary>The triggers that the battle fires; the others are only names.</summary>
    private static readonly int[] LiveTriggers =
    [
        SkillTriggerType.ATTACK, SkillTriggerType.DEAD, SkillTriggerType.KNOCK, SkillTriggerType.AROUNDENEMIES,
        SkillTriggerType.ONHIT, SkillTriggerType.DODGE, SkillTriggerType.CRIT, SkillTriggerType.CLOCK,
        SkillTriggerType.KILLCOUNT, SkillTriggerType.STAGECLEAR, SkillTriggerType.STAY, SkillTriggerType.ADD,
        SkillTriggerType.KILL, SkillTriggerType.TRIGGERON,
    ];

    /// <summary>The states that an AI row may ask for; the rest are where agents go by themselves.</summary>
    private static readonly int[] AskedStates =
    [
        AIStateType.MONSTERPURSUIT, AIStateType.MONSTERDAZE, AIStateType.MONSTERDEPRESSION,
        AIStateType.MONSTERRANDOMJUMP, AIStateType.MONSTERRANDOMMOVE, AIStateType.MONSTERFORWARDJUMP,
        AIStateType.MONSTERTAGETJUMP, AIStateType.MONSTERANGLEPURSUIT, AIStateType.MONSTERFLASH,
        AIStateType.MONSTERRANDOMCHARGE, AIStateType.MONSTERJUMPPURSUIT, AIStateType.PETFOLLOW, AIStateType.PETDAZE,
        AIStateType.PETPURSUIT, AIStateType.NPCRANDOMMOVE, AIStateType.NPCDAZE, AIStateType.NPCPURSUIT,
    ];

    /// <summary>What a character can do when reached; the bake refuses the other two for a character.</summary>
    private static readonly int[] StoryTasks = [.. Values(typeof(StoryBrRewardTypeType))
        .Except([StoryBrRewardTypeType.NONE, StoryBrRewardTypeType.RANDOMSTAGE])];

    /// <summary>One line for each kind that is never met, in the order of the list above; none when all are.</summary>
    /// <param name="levels">The level of a Stageplan id, or null.</param>
    public static List<string> Of(Func<int, LevelInfo?> levels)
    {
        var reach = Reach.From(levels);
        List<string> unmet = [];
        Add("trajectory kind", typeof(SkillActionType),
            Values(typeof(SkillActionType)).Where(kind => kind != SkillActionType.RANDOM),
            reach.Actions.Select(row => row.actiontype));
        Add("end type", typeof(End), Values(typeof(End)), reach.Actions.Select(row => row.endtype));
        Add("buff type", typeof(BuffType), Values(typeof(BuffType)), reach.Buffs.Select(row => row.bufftype));
        Add("trigger", typeof(SkillTriggerType), LiveTriggers, reach.Buffs
            .Where(row => row.bufftype == BuffType.TRIGGERBUFF).Select(row => row.param1.FirstOrDefault()));
        Add("AI event", typeof(AieventType), Values(typeof(AieventType)), reach.Events.Select(row => row.type));
        Add("AI state", typeof(AIStateType), AskedStates, reach.Events
            .Where(row => row.type == AieventType.CHANGESTATE).Select(row => row.param1));
        Add("avatar kind", typeof(AvatarType), Values(typeof(AvatarType)), reach.AvatarKinds());
        Add("story task", typeof(StoryBrRewardTypeType), StoryTasks, reach.Characters
            .Select(row => row.storyBrRewardType).Concat(reach.Branches.Select(row => row.storyBrRewardType)));
        Add("pursuit type", typeof(PursuitTypeType), Values(typeof(PursuitTypeType)),
            PursuitConfig.Rows.Select(row => row.pursuitType));
        return unmet;

        void Add(string what, Type names, IEnumerable<int> working, IEnumerable<int> used)
        {
            HashSet<int> met = [.. used];
            unmet.AddRange(working.Where(kind => !met.Contains(kind))
                .Select(kind => $"{what} {NameOf(names, kind)} ({kind}): no row that a player meets uses it"));
        }
    }

    private static IEnumerable<int> Values(Type constants) => constants
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.FieldType == typeof(int) && field.Name != "NONE")
        .Select(field => (int)field.GetRawConstantValue()!)
        .Concat(constants == typeof(End) ? [End.NONE] : [])
        .Distinct()
        .Order();

    private static string NameOf(Type constants, int value) => constants
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .FirstOrDefault(field => field.IsLiteral && Equals(field.GetRawConstantValue(), value))?.Name ?? $"{value}";
}
