/*
 * Checks that AiCheck refuses monster behaviour that would get stuck, starting from a small set of
 * tables that is sound. Faults swaps one fragment of text in those tables, bakes them together
 * with a model and returns the messages. A case runs it twice: first with the fragment replaced by
 * itself, which must give no fault, then with the broken value.
 */
namespace Mosslight.Bake.Tests;

public sealed class AiCheckTests
{
    private const string Monster = "- { id: 1, type: AvatarType.MONSTER, aiId: 1, modelid: 1, runspeed: 1 }";
    private const string Option = "- { Id: 1, time: 1, eventid: [1, 2] }";
    private const string Skill = "- { id: 1, castAction: 1004, alarmreTime: 500, actionPos: 0.5, continueTime: 1100 }";

    /// <summary>
    /// The events form a chain: 2 picks between 3 and 4, and 4 leads on to 5, which releases skill
    /// 1. Pointing param2 of event 4 back at 2 therefore closes a circle, and 6 points past the
    /// end.
    /// </summary>
    private const string Events = """
        - { id: 1, type: AieventType.CHANGESTATE, prob: 1000, param1: AIStateType.MONSTERDAZE }
        - { id: 2, type: AieventType.RANDOMEVENT, prob: 1000, param1: 3, param2: 4 }
        - { id: 3, type: AieventType.CHANGESTATE, prob: 500, param1: AIStateType.MONSTERRANDOMJUMP }
        - { id: 4, type: AieventType.LOCKDISTANCE, prob: 1000, param1: 2, param2: 5 }
        - { id: 5, type: AieventType.RELEASESKILL, prob: 1000, param1: 1 }
        """;

    [Theory]
    [InlineData("eventid: [1, 2]", "eventid: [2]", "no daze")]
    [InlineData("param2: 5", "param2: 2", "runs itself")]
    [InlineData("param2: 5", "param2: 6", "does not exist")]
    [InlineData("time: 1", "time: 34", "a jumper needs")]
    [InlineData("MONSTERRANDOMJUMP", "PETPURSUIT", "into state 506")]
    [InlineData("MONSTER, aiId: 1", "ORGAN, aiId: 0", "a sliding trap")]
    [InlineData("castAction: 1004", "castAction: 0", "needs a clip")]
    [InlineData("continueTime: 1100", "continueTime: 900", "take 1000 ms")]
    public void A_cycle_that_would_stall_or_misfire_is_refused(string sound, string broken, string complaint)
    {
        Assert.Empty(Faults(sound, sound));
        Assert.Contains(Faults(sound, broken), fault => fault.Contains(complaint));
    }

    /// <summary>
    /// The replacement is applied to four tables, so a fragment has to be specific enough to hit
    /// only the row it is meant for.
    /// </summary>
    private static List<string> Faults(string from, string to)
    {
        using var content = new ContentFolder()
            .Add("models/imp.yaml", "children: { body: { clips: { Attack: { length: 1 } } } }")
            .Add("tables/Model.yaml", "- { id: 1, res: imp }")
            .Add("tables/Animation.yaml", "- { id: 1004, name: Attack }")
            .Add("tables/Monster.yaml", Monster.Replace(from, to))
            .Add("tables/Aioption.yaml", Option.Replace(from, to))
            .Add("tables/Aievent.yaml", Events.Replace(from, to))
            .Add("tables/Skill.yaml", Skill.Replace(from, to));
        // The model is baked along with the tables because a skill's castAction names an
        // animation, 1004 or "Attack", that the monster's model has to supply as a clip.
        var check = new CheckContext(content.Bake(new TemplateStep(), new TableBake()));

        new AiCheck().Run(check);

        return [.. check.Bake.Faults.Select(fault => fault.Message)];
    }
}
