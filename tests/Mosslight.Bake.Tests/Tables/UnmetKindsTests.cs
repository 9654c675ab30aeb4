/*
 * Checks which kinds of shot, buff, AI event and the like UnmetKinds reports as never met by the
 * stages. Both tests first fill the static config tables, one from a small campaign written here
 * and one from the baked resources, and then call UnmetKinds.Of with a function that finds a level
 * by id. The answer is a list of lines that begin with the kind, which the tests compare by
 * prefix.
 */
using Mosslight.Config;
using Mosslight.Engine;

namespace Mosslight.Bake.Tests;

public sealed class UnmetKindsTests
{
    /// <summary>
    /// The boss of the only stage casts a shot that ends in a ring; another monster, which no stage holds, casts a
    /// sweep, and a buff that nobody gives would split its holder.
    /// </summary>
    [Fact]
    public void Only_what_a_stage_leads_to_counts_as_met()
    {
        // Chapter 1 leads to stage 10, random 1, plan 7 and boss 1, with repeated ids in two of
        // the lists. The boss has events 1 and 3. Event 1 leads by param2 to event 4, which casts
        // skill 1: action 1 is SHOOT, and its endparam leads to action 3, RING. Its param1 of 2
        // must not be followed as an event, or event 2 would bring in CIRCLE. Buff 1 comes from
        // bornbuff and leads by param4 to buff 2.
        using var content = new ContentFolder()
            .Add("tables/Stagechapter.yaml", "- { id: 1, stageid: [10, 10] }")
            .Add("tables/Stage.yaml", "- { id: 10, randomID: 1 }")
            .Add("tables/Stagerandom.yaml", "- { id: 1, planID: 7 }")
            .Add("tables/Stageplan.yaml", "- { id: 7, bossList: [1, 1] }")
            .Add("tables/Monster.yaml", """
                - { id: 1, type: AvatarType.MONSTER, aiId: 1, bornbuff: 1 }
                - { id: 2, type: AvatarType.MONSTER, aiId: 2 }
                """)
            .Add("tables/Aioption.yaml", "[{ Id: 1, eventid: [1, 3] }, { Id: 2, eventid: 2 }]")
            .Add("tables/Aievent.yaml", """
                - { id: 1, type: AieventType.LOCKDISTANCE, param1: 2, param2: 4 }
                - { id: 2, type: AieventType.RELEASESKILL, param1: 2 }
                - { id: 3, type: AieventType.CHANGESTATE, param1: AIStateType.MONSTERFLASH }
                - { id: 4, type: AieventType.RELEASESKILL, param1: 1 }
                """)
            .Add("tables/Skill.yaml", "[{ id: 1, actionId: 1 }, { id: 2, actionId: 2 }]")
            .Add("tables/SkillAction.yaml", """
                - { id: 1, actiontype: SkillActionType.SHOOT, endtype: SkillActionEndtypeType.DEADNEWSHOOT, endparam: 3 }
                - { id: 2, actiontype: SkillActionType.CIRCLE, endtype: SkillActionEndtypeType.TURN, endparam: 3 }
                - { id: 3, actiontype: SkillActionType.RING, endtype: SkillActionEndtypeType.DEAD }
                """)
            .Add("tables/Buff.yaml", """
                - { id: 1, bufftype: BuffType.TRIGGERBUFF, param1: SkillTriggerType.DEAD, param4: 2 }
                - { id: 2, bufftype: BuffType.KILLSELF }
                - { id: 3, bufftype: BuffType.DIVIDE, param1: 2 }
                """);
        Assert.Empty(content.Bake(new TableBake()).Faults);

        // No level is found for any id, so what counts as met comes from the tables alone.
        var unmet = UnmetKinds.Of(_ => null);

        string[] met =
        [
            "trajectory kind SHOOT", "trajectory kind RING", "end type DEADNEWSHOOT", "end type DEAD",
            "buff type TRIGGERBUFF", "buff type KILLSELF", "trigger DEAD", "AI event LOCKDISTANCE",
            "AI event RELEASESKILL", "AI event CHANGESTATE", "AI state MONSTERFLASH", "avatar kind MONSTER",
        ];
        // CIRCLE, TURN and buff type DIVIDE stand in rows that nothing reaches. Others, such as
        // trigger KILL, stand in no row at all. Both sorts must be reported.
        string[] missed =
        [
            "trajectory kind CIRCLE", "end type TURN", "buff type DIVIDE", "avatar kind DIVIDE", "trigger KILL",
            "AI event BUFFID", "AI state MONSTERDAZE", "story task HEALER", "pursuit type GETITEM",
        ];
        // The added space ends the name, so that 'end type DEAD' is not mistaken for 'end type
        // DEADNEWSHOOT'.
        Assert.All(met, kind => Assert.DoesNotContain(unmet, line => line.StartsWith(kind + " ")));
        Assert.All(missed, kind => Assert.Contains(unmet, line => line.StartsWith(kind + " ")));
    }

    /// <summary>
    /// What stands in the campaign as it is baked for play. Characters and escorts come with the stories, and are
    /// left to them.
    /// </summary>
    [Fact]
    public void The_campaign_meets_every_kind_that_its_fights_can_show()
    {
        var files = new FolderFiles(Path.Combine(AppContext.BaseDirectory, "../../../resources"));
        // This replaces whatever tables an earlier test left. Without a baked blob the test stops
        // here, instead of judging the campaign by those tables.
        ConfigRead.Load(files.Read(ConfigRead.ResourcePath) ?? throw new InvalidOperationException("Bake first."));

        var unmet = UnmetKinds.Of(id => files.Read($"data/level/{id}") is { } file ? LevelInfo.FromFile(file) : null);

        // These are prefixes without a closing space, so 'story task' excuses every story task. An
        // unmet kind outside these four fails the test.
        string[] stories = ["AI state NPC", "avatar kind NPC", "avatar kind GUARD", "story task"];
        Assert.All(unmet, line => Assert.Contains(stories, kind => line.StartsWith(kind)));
    }
}
