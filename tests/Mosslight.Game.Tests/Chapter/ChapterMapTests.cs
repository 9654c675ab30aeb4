/*
 * Checks what the chapter module and the unlock manager make of progress notifications, mostly
 * through their answers and, for unlocks, through toasts and pop-ups. Each test starts on an empty
 * stage with two volume rows installed, then feeds Chapters a whole map through ReceiveMap and
 * later changes one chapter at a time with single notifications. Unlock conditions are judged
 * against that same progress, so the map has to arrive before they can hold. The modules and
 * config tables are reached through statics, while the Pilot belongs to one test and is disposed
 * after it.
 */
namespace Mosslight.Game.Tests;

public sealed class ChapterMapTests : IDisposable
{
    private const int Easy = 71, Hard = 72;

    /// <summary>
    /// A field initializer runs before the constructor body, so the game is already up when the
    /// volume rows are installed. xUnit builds a new instance for each test case, which gives each
    /// its own Pilot.
    /// </summary>
    private readonly Pilot game = Pilot.OnEmptyStage();

    public ChapterMapTests() => StagevolumeConfig.Install(
        new StagevolumeConfig { id = Easy, degree = 1 },
        new StagevolumeConfig { id = Hard, degree = 2 });

    private static ChapterModule Chapters => Modules.Chapter;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Pushes_change_and_extend_the_map()
    {
        // With no map received there is no chapter to fight, and the answer is -1 rather than 0.
        Assert.Equal(-1, Chapters.GetCanFightLastChapter());
        ReceiveMap(At(1, 3), At(2, 0));
        Assert.Equal(1, Chapters.GetCanFightLastChapter());

        // The first push moves chapter 1 from stage 3 to 8. The second names a volume that the map
        // did not contain, so a push can add to the map as well as change it.
        Chapters.onReceiveMsg(new MaxCopyIdNotify { volumeId = Easy, chapter = At(1, 8, finished: true) });
        Chapters.onReceiveMsg(new MaxCopyIdNotify { volumeId = Hard, chapter = At(2, 8, finished: true) });
        Assert.Equal(2, Chapters.GetCanFightLastChapter());

        Chapters.onReceiveMsg(new ChapterOpenNotify { volumeId = Hard, chapter = At(6, 0) });
        // Chapter 6 is now the last that can be fought, yet IsUnlockChapter still says no to it,
        // so the two questions are not interchangeable.
        Assert.Equal(6, Chapters.GetCanFightLastChapter());
        Assert.Equal((true, false), (Chapters.IsUnlockChapter(2), Chapters.IsUnlockChapter(6)));
    }

    [Fact]
    public void A_run_knows_its_bosses_and_its_gold()
    {
        const int Boss = 7001, Stage = 7002, Plan = 7003;
        MonsterConfig.Install(new MonsterConfig { id = Boss, HP = 5000 });
        StageConfig.Install(new StageConfig { id = Stage, hp = 1000 });
        StageplanConfig.Install(new StageplanConfig { id = Plan, bossList = [Boss, 2, Boss] });
        Assert.Equal((false, 0), (Chapters.IsBossStage(), Chapters.GetBossTotalHp()));

        // The stages differ in their gold alone. The diamond beside it would show up in the sums
        // below if other rewards were counted.
        CStageData Paying(int gold) =>
            new() { stageId = Stage, copyId = Plan, rewards = [new(ItemId.Diamond, 1), new(ItemId.Gold, gold)] };
        Chapters.CurChapterData = new() { index = 2, stageList = [Paying(100), Paying(120), Paying(150)] };

        Assert.Equal((true, 3000), (Chapters.IsBossStage(), Chapters.GetBossTotalHp()));
        // The plan lists the boss twice, and removing it takes away one entry, so a count of 1 is
        // left.
        Chapters.RemoveBossId(Boss);
        Assert.Equal(1, Chapters.GetCountOfMonsterId(Boss));
        // Index 2 is the third stage: the two before it have paid 100 + 120 = 220, and its own
        // gold is 150.
        Assert.Equal((220, 150), (Chapters.GetPassStageGolds(), Chapters.GetCurStageGold()!.value));
    }

    /// <summary>
    /// In the rows for Easy the last two numbers are a chapter and the least stage reached in it.
    /// Chapter 2 stands at stage 1, so 0 holds and 8 does not, although chapter 1 has reached 8.
    /// The fifth row asks for a stage long reached and fails by its leading number alone. The last
    /// names no volume or chapter, and holds though no single chapter is at stage 9.
    /// </summary>
    [Theory]
    [InlineData(true, 1, Easy, 1, 8)]
    [InlineData(true, 1, Easy, 2, 0)]
    [InlineData(false, 1, Easy, 2, 8)]
    [InlineData(false, 1, Easy, 1, 9)]
    [InlineData(false, 2, Easy, 1, 1)]
    [InlineData(true, 9, -1, -1, 9)]
    public void A_condition_needs_chapter_and_stage_in_one_record(bool holds, params int[] condition)
    {
        // Before a map arrives even the condition that asks for stage 0 fails, as there is no
        // record to meet it.
        Assert.False(GamesManager.unlockMgr.CheckPassStageCondition(condition));
        ReceiveMap(At(1, 8), At(2, 1));
        Assert.Equal(holds, GamesManager.unlockMgr.CheckPassStageCondition(condition));
    }

    [Fact]
    public void Features_that_open_together_pop_up_one_after_another_and_none_twice()
    {
        var unlocks = GamesManager.unlockMgr;
        // ROLE needs stage 0 and is open from the first map; the rest wait for stage 5 and open
        // together.
        foreach (var row in UnlockConfig.Rows) row.conditionParam = [1, Easy, 1, row.id == UnlockIdType.ROLE ? 0 : 5];
        ReceiveMap(At(1, 0));
        Assert.False(unlocks.IsUnlock(UnlockIdType.PET, showTips: true));
        Assert.True(unlocks.IsUnlock(9999, showTips: true));
        Assert.Equal(["Relight Mossgrove."], game.Wait(1).Toasts);

        Chapters.onReceiveMsg(new MaxCopyIdNotify { volumeId = Easy, chapter = At(1, 5) });
        unlocks.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: true);
        // ROLE was open before the push, so it is not news, and rows without the feedback flag
        // open silently. The pop-ups are expected in table order.
        var announced = UnlockConfig.Rows.Where(row => row.id != UnlockIdType.ROLE && row.feedback == BoolType.ISTRUE);
        List<string> expected = [.. announced.Select(row => Utils.GLan(row.desc))], seen = [];
        // The bound lets one pop-up more than expected through, so a repeated one fails the
        // comparison below instead of looping for ever.
        while (game.IsOpen(PanelType.UNLOCKTIPS) && seen.Count <= expected.Count)
        {
            seen.Add(game.TextOf(PanelType.UNLOCKTIPS, "Background/Tips3"));
            game.Tap(PanelType.UNLOCKTIPS, "Close").Wait(1);
        }
        Assert.Equal(expected, seen);

        unlocks.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: true);
        Assert.False(game.IsOpen(PanelType.UNLOCKTIPS));
    }

    [Fact]
    public void An_announcement_that_a_closed_screen_cut_short_waits_for_the_next_time()
    {
        var unlocks = GamesManager.unlockMgr;
        var (first, second) = (UnlockConfig.Rows.ElementAt(0), UnlockConfig.Rows.ElementAt(1));
        // Just the first two rows open at stage 5, so one pop-up is showing and one is waiting
        // when the screens are closed.
        foreach (var row in UnlockConfig.Rows) row.conditionParam = [1, Easy, 1, row == first || row == second ? 5 : 6];
        ReceiveMap(At(1, 0));
        Chapters.onReceiveMsg(new MaxCopyIdNotify { volumeId = Easy, chapter = At(1, 5) });

        unlocks.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: true);
        Assert.Equal(Utils.GLan(first.desc), game.TextOf(PanelType.UNLOCKTIPS, "Background/Tips3"));
        GamesManager.uiMgr.CloseAllWnd();

        // The second announcement outlived the closing of all windows, and the first, already
        // shown, does not come again.
        unlocks.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: true);
        Assert.Equal(Utils.GLan(second.desc), game.TextOf(PanelType.UNLOCKTIPS, "Background/Tips3"));
        game.Tap(PanelType.UNLOCKTIPS, "Close").WaitUntilClosed(PanelType.UNLOCKTIPS);
    }

    private static void ReceiveMap(params List<ChapterData> chapters) =>
        Chapters.onReceiveMsg(new ChapterNotify { volumes = [new() { volumeId = Easy, chapters = chapters }] });

    private static ChapterData At(int chapter, int stage, bool finished = false) =>
        new() { chapterId = chapter, stageId = stage, finished = finished };
}
