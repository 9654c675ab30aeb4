/*
 * Checks the counters behind achievements, pursuits and stage rewards, and the claims that pay
 * them out. Tests set the campaign up with Prepare, play stages with Enter and Passed or with Win,
 * and then read the goals from the login lists or from later pushes. The first test performs a
 * table of deeds and compares the resulting totals, while the others follow goals from not yet due
 * to claimed. The login lists are sent only at login, so a test that needs fresh totals from them
 * logs Ada in again.
 */
using static Mosslight.Server.Tests.Fixture;
using Counted = Mosslight.Config.StoryAcRewardTypeType;

namespace Mosslight.Server.Tests;

/// <summary>Achievements, pursuits and stage rewards.</summary>
public sealed class GoalTests : ServerTest
{
    [Fact]
    public void EveryKindOfGoalCountsItsOwnDeeds()
    {
        Enrich();
        // The token goes 50, 30, 35. That gives the expected GETITEM of 55 (50 + 5), CONSUMEITEM
        // of 20, and GETNUMITEM of 50, the most held at one time and not the final 35.
        Prepare($"passChapter {Grove}", $"addItem {Token} 50", $"minusItem {Token} 20", $"addItem {Token} 5");
        Enter(Hollow);
        var report = Passed(205);
        // The 9 carried here is what STAGEBUFFGET must show.
        report.buffs = [new(ExtraLife, 9)];
        // The same question is reported twice for one talk, yet the talk counts once among the
        // four stories of BRANCHCOMPLETE.
        report.triggers = [new() { stageId = 201, adventureId = Talk, triggers = [Question, Question] }];
        Ada.Do(report);

        // Composing uses up two of these pieces and keeps the first, so the deeds after it may
        // name only pieces[0].
        var pieces = GivePieces(ItemOf(ItemTypeType.EQUIP, QualityType.GREEN, position: 2), 3).ConvertAll(p => p.dbId);
        var pet = GivePets(QualityType.GREEN, 1)[0].dbId;
        (int Times, Request Deed)[] deeds =
        [
            (1, new EquiSynthetizeReq { dbIds = pieces }), (1, new LoadEquiReq { dbId = pieces[0] }),
            (1, new UnloadEquiReq { dbId = pieces[0] }), (7, new EquiLevelUpReq { dbId = pieces[0] }),
            (6, new EquiAttributeWashingReq { dbId = pieces[0] }), (1, new PetFightingReq { dbId = pet }),
            (5, new PetLevelUpReq { dbId = pet }), (8, new PetAttributeWashingReq { dbId = pet }),
            (4, new PetEatingReq { dbId = pet, posi = 1 }), (1, new EvolutionActivateReq { type = 1, nodeId = 1 }),
            (1, new EvolutionActivateReq { type = 2, nodeId = 1 }),
            (3, new EvolutionLevelUpReq { type = 1, nodeId = 1 }),
            (11, new AdOkReq { adId = 4, actionId = 1001 }), (1, new AdStartReq { adId = 4, actionId = 1001 }),
            (1, new AdClickReq { adId = 3, actionId = 1018 }), (3, new PurpleBoxReq()), (1, new PurpleBoxTenReq()),
            (2, new AdGetTurntableReq()), (1, new SignExtractReq()),
        ];
        // Deeds run in table order, each repeated its number of times. The order matters:
        // composing comes before the other gear deeds, and a node is activated before it is
        // levelled.
        foreach (var deed in deeds.SelectMany(each => Enumerable.Repeat(each.Deed, each.Times))) Ada.Do(deed);
        // The day's wait lets the pet's mission end, so that its reward can be claimed and
        // PETCAMPAIGN reaches 1. The login after that claim fetches the totals.
        WaitADay();
        Ada.Do(new PetFightingRewardReq());
        Ada.LogIn();

        // Every story of the passed stages was heard: the talk, the shop, the cards and the gift.
        (int, int)[] achievements =
        [
            (Counted.BRANCHCOMPLETE, 4), (Counted.GETNUMITEM, 50), (Counted.PLAYERLEVEL, 2), (Counted.EQUIPLEVELUP, 7),
            (Counted.PETLEVELUP, 5), (Counted.EQUIPNEXT, 1), (Counted.EQUIPRANDOM, 6), (Counted.PETRANDOM, 8),
            (Counted.PETSKILLPOOL, 4), (Counted.SPIRITUNLOCKLEVEL, 4), (Counted.SPIRITUNLOCK, 2),
            (Counted.SPIRITLEVELUP, 3), (Counted.STAGEBATTLE, 3), (Counted.ADNUM, 11), (Counted.GETITEM, 55),
            (Counted.CONSUMEITEM, 20), (Counted.OPENLEVEL1BOX, 13), (Counted.OPENLEVEL2BOX, 1),
            (Counted.ACTIVITYREWARD, 2), (Counted.PETCAMPAIGN, 1), (Counted.SIGNIN, 1), (Counted.ALLEQUIPQUALITY, 2),
            (Counted.STAGEBUFFGET, 9), (ChainLink(1), 1),
        ];
        // Both sides are sequences, so the order of the goals is checked along with their counts.
        // Some counts differ from the number of requests: OPENLEVEL1BOX is 13, from three single
        // boxes and one of ten, and ADNUM is 11, from the AdOkReq alone, since starting or
        // clicking an advert adds nothing.
        Assert.Equal(
            achievements, Ada.Pushed<ArchiveLoginNotify>().archives.Select(goal => (goal.archiveId, goal.num)));
        // Only the counts are compared, in the order sent, so a pursuit added or moved in the
        // table shifts this list.
        Assert.Equal(
            [2, 2, 7, 2, 3, 55, 5, 1, 4, 13, 1, 2],
            Ada.Pushed<PursuitLoginNotify>().Pursuits.Select(goal => goal.num));
    }

    [Fact]
    public void AChainHandsOverToItsNextLinkAndCompletesItsChapter()
    {
        var (first, second) = (Claim(1), Claim(2));
        var chapter = new ArchiveChapterRewardReq { chapterId = Grove };
        Ada.AssertRefused(Reason.NotYet, first);
        Prepare($"passChapter {Grove}");
        Ada.AssertRefused(Reason.NotYet, chapter);
        Win(Grove);
        // Winning the stage makes the chapter's own reward due, apart from the chain's.
        Assert.Equal(ArchiveChapterStatus.HAS_REWARD, Ada.Pushed<ArchiveChapterUpdateNotify>().data.status);
        // The second link is held back because the first is still unclaimed; the claim below makes
        // it ready at once.
        Ada.AssertRefused(Reason.NotYet, second);

        Ada.AssertGains([new(Token, 10)], () => Ada.Do(first));
        // The answer to a claim describes the next link and not the claimed one, so the client can
        // replace the entry it shows.
        var next = Ada.Pushed<GetArchiveRewardResp>().archive;
        Assert.Equal((ChainLink(2), ClaimStatus.Ready, 10), (next.archiveId, next.status, next.rewards.Single().value));
        // The chain travels in claim answers, so no link of it may appear among the goals of
        // ArchiveNotify.
        Assert.DoesNotContain(Ada.Pushed<ArchiveNotify>().archives, goal => goal.archiveId >= ChainLink(1));
        Ada.AssertRefused(Reason.AlreadyClaimed, first);

        // The last link has no successor, so the answer returns the link itself, marked as
        // claimed.
        var last = Ada.Ask<GetArchiveRewardResp>(second).archive;
        Assert.Equal((ChainLink(2), ClaimStatus.Claimed), (last.archiveId, last.status));
        Ada.AssertGains([new(Token, 9)], () => Ada.Do(chapter));
        Ada.AssertRefused(Reason.AlreadyClaimed, chapter);

        static GetArchiveRewardReq Claim(int link) => new() { archiveId = ChainLink(link) };
    }

    /// <summary>The fixture's pursuit asks for two stages of the grove.</summary>
    [Fact]
    public void APursuitOfStagesCountsThosePassedAndFallsDueWithTheLastOfThem()
    {
        var pursuit = new GetPursuitRewardReq { pursuitId = PursuitTypeType.COMPLETESTAGE };
        Prepare($"passChapter {Prologue}");
        Enter(Grove);
        Ada.Do(Passed(100));
        // The count is read from the list sent at login, hence the new login. One stage of two
        // gives 1, which is not enough to claim.
        Ada.LogIn();
        Assert.Equal(1, Ada.Pushed<PursuitLoginNotify>().Pursuits.Single(goal => goal.pursuitId == pursuit.pursuitId).num);
        Ada.AssertRefused(Reason.NotYet, pursuit);

        Enter(Grove);
        Ada.Do(Passed(101));
        Ada.AssertGains([new(Token, 3)], () => Ada.Do(pursuit));
    }

    [Fact]
    public void StageRewardsAndPursuitsFallDueWithTheirStageAndPayOnce()
    {
        var pursuit = new GetPursuitRewardReq { pursuitId = PursuitTypeType.COMPLETESTAGE };
        // Each pair is a volume's degree and the number of its rewards.
        Assert.Equal(
            [(1, 2), (2, 1)],
            Ada.Pushed<StageRewardLoginNotify>().volumes.Select(v => (v.degree, v.stagerewards.Count)));
        Prepare($"passChapter {Prologue}");
        Enter(Grove);
        Ada.Do(Passed(101));
        // Only the reward that has just fallen due is pushed, not the whole volume.
        Assert.Equal(1, Assert.Single(Ada.Pushed<StageRewardNotify>().volume.stagerewards).id);
        Ada.AssertRefused(Reason.NotYet, new GetStageRewardReq { id = 2 });

        Win(Grove);
        Ada.Do(new GetStageRewardReq { id = 1 });
        Ada.AssertGains([new(Token, 4)], () => Ada.Do(new GetStageRewardReq { id = 2 }));
        // The claim's answer likewise holds the one reward that changed.
        var claimed = Assert.Single(Ada.Pushed<GetStageRewardResp>().volume.stagerewards);
        Assert.Equal((2, ClaimStatus.Claimed), (claimed.id, claimed.status));
        // The same stages also complete the pursuit, and claiming stage rewards does not use it
        // up.
        Ada.AssertGains([new(Token, 3)], () => Ada.Do(pursuit));
        Ada.AssertRefused(Reason.AlreadyClaimed, pursuit);
        Ada.AssertRefused(Reason.AlreadyClaimed, new GetStageRewardReq { id = 2 });
    }
}
