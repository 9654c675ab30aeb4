/*
 * Checks through a test client what entering, winning, losing, leaving and reviving in a chapter
 * do to a player's holdings and progress. A test normally opens the chapter it needs with Prepare,
 * gets a run from Enter and then reports the stages passed. Cost and gain assertions compare all
 * the client's known holdings before and after an action, so an unexpected change fails them too.
 * Pushed and HeardIds look only at the latest exchange, so they must be read before the next
 * request. The expected amounts rest on the small campaign that Fixture installs.
 */
using static Mosslight.Server.Tests.Fixture;

namespace Mosslight.Server.Tests;

/// <summary>The chapter map, and runs from their dealing to their pay.</summary>
public sealed class RunTests : ServerTest
{
    [Fact]
    public void ThePrologueIsFreeAndOpensTheFirstChapter()
    {
        Ada.AssertRefused(Reason.ChapterLocked, new EnterChapterReq { chapterId = Grove });
        // An empty price means that no known holding may change. Only the first entry is marked
        // isFirst; the repeat just below must not be.
        Ada.AssertCosts([], () => Assert.True(Enter(Prologue).isFirst));
        Assert.False(Enter(Prologue).isFirst);

        Ada.Do(Passed(10, 11));

        // Pushed demands exactly one message of the type, so a chapter opened twice would fail
        // here as well.
        var (done, opened) = (Ada.Pushed<MaxCopyIdNotify>(), Ada.Pushed<ChapterOpenNotify>());
        Assert.Equal((-1, 11, true), (done.volumeId, done.chapter.stageId, done.chapter.finished));
        Assert.Equal((1, Grove, false), (opened.volumeId, opened.chapter.chapterId, opened.chapter.finished));
    }

    [Fact]
    public void AWinAfterARestartPaysOnceAndPushesInOrder()
    {
        Prepare($"passChapter {Prologue}");
        CurrChapterData run = null!;
        Ada.AssertCosts([ItemId.Stamina, GlobalConfig.stagecost], () => run = Enter(Grove));
        // Grove's four stages share the layouts 1 to 4, each dealt once. The ids are sorted
        // because their order in the deal is not part of the rule.
        Assert.Equal([1, 2, 3, 4], run.stageList.Select(stage => stage.copyId).Order());
        Restart();
        // Taken before the win, because the level gained by it raises the attribute.
        var attack = Ada.Attributes[AttributeType.ATTACK];

        // 160 experience is the first level and 60 over.
        Ada.AssertGains(
            [new(ItemId.Gold, 40), new(ItemId.Experience, 60), new(Token, 1)], () => Ada.Do(Passed(101, 103)));

        // Compares the whole sequence of message codes, so an added, missing or reordered push
        // fails even when the amounts are right.
        Assert.Equal([1516, 1515, 1202, 1402, 1803, 1902, 2504, 2103, 2703, 1510], Ada.HeardIds);
        // The 7 is the attack that Fixture's only player level row grants at level 2.
        Assert.Equal(attack + 7, Ada.Attributes[AttributeType.ATTACK]);
        Assert.True(Assert.Single(Ada.Pushed<UpdateCardNotify>().cards).loaded);
        Ada.AssertRefused(Reason.NoRun, Passed(103));

        // Win also enters, so the stamina shows here together with the pay. All 160 experience
        // remains this time: 60 + 160 = 220 is short of the 1000 that the second level takes. No
        // token comes, since stage 102 gives one only the first time.
        Ada.AssertCosts(
            [ItemId.Stamina, GlobalConfig.stagecost, ItemId.Gold, -40, ItemId.Experience, -160], () => Win(Grove));
        Assert.DoesNotContain(Ada.Heard, message => message is UpdateCardNotify or ChapterOpenNotify);
    }

    [Fact]
    public void ALossPaysUpToTheStageOfTheFallAndLeavingPaysNothing()
    {
        Prepare($"passChapter {Prologue}");
        Enter(Grove);
        // Stage 205 belongs to Hollow, so a report for a Grove run may not name it. Neither
        // refusal ends the run, which is still paid below.
        Ada.AssertRefused(Reason.BadRequest, Passed(100, 205));
        Ada.AssertRefused(Reason.BadRequest, new EndChapterReq { buffs = [new(ExtraLife, -1)] });

        // Passing stage 100 means falling on 101, and both are paid: 2 x 10 gold and 2 x 40
        // experience. The progress checked next counts only the stage passed.
        Ada.AssertGains([new(ItemId.Gold, 20), new(ItemId.Experience, 80)], () => Ada.Do(Passed(100)));
        var progress = Ada.Pushed<MaxCopyIdNotify>().chapter;
        Assert.Equal((100, false), (progress.stageId, progress.finished));

        Enter(Grove);
        // Naming a stage of the standing run ends it without pay. The second leave finds no run
        // and is still accepted, and the report after it is refused.
        Ada.AssertCosts([], () => Ada.Do(new LeaveChapterReq { stageId = 103 }));
        Ada.Do(new LeaveChapterReq());
        Ada.AssertRefused(Reason.NoRun, Passed(103));
    }

    [Fact]
    public void AnEntryAskedAgainIsAnsweredWithItsRunUntilThatRunIsUsedOrOld()
    {
        // Above the most that time restores, so that what a run costs shows alone.
        Prepare($"passChapter {Prologue}", $"addItem {ItemId.Stamina} 100");
        // Entering again before the run is used must return the same stages and rewards at no
        // cost, as when a client repeats a request whose answer it lost.
        var first = Enter(Grove);
        Ada.AssertCosts([], () => Assert.Equal(Deal(first), Deal(Enter(Grove))));

        // A leave that names no stage of the run standing speaks of another, and leaves this one be.
        Ada.Do(new LeaveChapterReq { stageId = 205 });
        // The default stageId names no stage of Grove either, so the run still stands and the
        // revive below can use it.
        Ada.Do(new LeaveChapterReq());
        // A revive counts as using the run, so the next entry is a new one and is charged.
        Ada.Ask<ReviveResp>(new ReviveReq { type = ReviveType.ADVERT });
        Ada.AssertCosts([ItemId.Stamina, GlobalConfig.stagecost], () => Enter(Grove));

        // Five minutes make even an unused run too old to be handed back. The new run is fresh, so
        // the entry after it is free again.
        Clock.Advance(TimeSpan.FromMinutes(5));
        Ada.AssertCosts([ItemId.Stamina, GlobalConfig.stagecost], () => Enter(Grove));
        Ada.AssertCosts([], () => Enter(Grove));
        // Entering another chapter replaces the standing run, so the return to Grove is charged.
        Enter(Prologue);
        Ada.AssertCosts([ItemId.Stamina, GlobalConfig.stagecost], () => Enter(Grove));

        // Writes stages and rewards out in their dealt order, so that two runs compare by content.
        static string Deal(CurrChapterData run) => string.Join(
            " ", run.stageList.Select(stage => $"{stage.copyId}:{string.Join(",", stage.rewards.Select(n => $"{n.key}x{n.value}"))}"));
    }

    /// <param name="seconds">Played after entering Grove, whose stages 100 to 103 take 10 seconds at the least.</param>
    /// <param name="times">Each stage's reported time in seconds, or -1 for none.</param>
    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 1 }, false)] // reported won as soon as entered
    [InlineData(7, new[] { 1, 1, 1, 1 }, false)] // sooner than the least time of its stages
    [InlineData(12, new[] { 6, 6, 6, 6 }, false)] // more played than the time since entering
    [InlineData(60, new[] { -1, -1, -1, 1 }, false)] // the last stage passed and none before it
    [InlineData(12, new[] { 1, 1, 1, 1 }, true)]
    [InlineData(60, new[] { 15, 10, 10, 20 }, true)] // a stage's time may be raised to its least
    public void AReportMustFitTheTimeThatTheRunHasHad(int seconds, int[] times, bool counts)
    {
        Prepare($"passChapter {Prologue}");
        Ada.Do(new EnterChapterReq { chapterId = Grove });
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        // Entries of -1 are left out of the report; the others become pairs of stage id and
        // milliseconds, so 15 at index 0 is sent as 100 and 15000. In the accepted case of 12
        // seconds, the 4 reported fit within the 12 elapsed, which also cover Grove's least time
        // of 10.
        var report = new EndChapterReq
        {
            times = [.. times.Index().Where(time => time.Item >= 0).Select(time => new Pair(100 + time.Index, time.Item * 1000))],
        };
        if (counts)
        {
            Ada.Do(report);
            Assert.True(Ada.Pushed<MaxCopyIdNotify>().chapter.finished);
            return;
        }

        // The client lets go of the run only when it hears the end, and then tells the player why nothing came of it.
        var before = Ada.State();
        // The refusal comes as a separate message after the normal reply, so Exchange and Receive
        // are used directly. It has to be read before State sends its own request on the same
        // connection.
        Assert.IsType<EndChapterResp>(Ada.Exchange(report)[^1]);
        Assert.Equal(Reason.TooQuick, Assert.IsType<ErrorCode>(Ada.Receive()).errorCode);
        Assert.Equal(before, Ada.State());
        Ada.AssertRefused(Reason.ChapterLocked, new EnterChapterReq { chapterId = Hollow });
    }

    [Fact]
    public void TheLastChapterOfADifficultyOpensTheNext()
    {
        Prepare($"passChapter {Grove}");
        // Hollow is the last chapter of volume 1, so the push must name volume 2 and its only
        // chapter.
        Win(Hollow);

        var opened = Ada.Pushed<ChapterOpenNotify>();
        Assert.Equal((2, HardGrove), (opened.volumeId, opened.chapter.chapterId));
    }

    [Fact]
    public void RelivesCostMoreEachTimeAndRunOut()
    {
        Enrich();
        Prepare($"passChapter {Grove}");
        Ada.AssertRefused(Reason.NoRun, new ReviveReq { type = ReviveType.ADVERT });
        var run = Enter(Hollow);
        // The four relives include the one that the ExtraLife buff of Hollow adds.
        Assert.Equal((4, ExtraLife), (run.revive, Assert.Single(run.buffs)));
        Ada.AssertRefused(Reason.BadRequest, new ReviveReq { type = 3 });

        Ada.AssertCosts([], () => Assert.Equal(3, Relive(ReviveType.ADVERT)));
        // The price rises as relives run down. With three entries in relivehp, 3, 2 and 1 left
        // cost one, two and three times relivecost.
        for (var left = 3; left > 0; left--)
        {
            var price = GlobalConfig.relivecost * (GlobalConfig.relivehp.Length - left + 1);
            Ada.AssertCosts([ItemId.Diamond, price], () => Assert.Equal(left - 1, Relive(ReviveType.DIAMOND)));
        }
        Ada.AssertRefused(Reason.NoRelivesLeft, new ReviveReq { type = ReviveType.ADVERT });

        Enter(Prologue);
        // The prologue starts with three relives and never runs out: after 0 the next request
        // succeeds and leaves 2 again.
        Assert.Equal([2, 1, 0, 2], Enumerable.Range(0, 4).Select(_ => Relive(ReviveType.ADVERT)).ToList());

        int Relive(int payment) => Ada.Ask<ReviveResp>(new ReviveReq { type = payment }).revive;
    }

    [Fact]
    public void TheVictoryBoxOpensOnceAfterARun()
    {
        var request = new EndChapterVideoReq { chapterId = Prologue };
        Ada.AssertRefused(Reason.NothingToClaim, request);
        Win(Prologue);
        // Asking for a chapter other than the one just won is refused and does not use up the box,
        // which still opens below.
        Ada.AssertRefused(Reason.NothingToClaim, new EndChapterVideoReq { chapterId = Grove });

        Assert.True(Ada.Ask<EndChapterVideoResp>(request).item.value > 0);
        // The prize may be a currency, a bag item or equipment, so any one of their pushes will
        // do.
        Assert.Contains(Ada.Heard, message => message is AccountUpdateNotify or UpdateBagNotify or UpdataeEquiNotify);
        Ada.AssertRefused(Reason.NothingToClaim, request);
    }
}
