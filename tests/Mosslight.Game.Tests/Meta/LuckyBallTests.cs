/*
 * Plays the balloon-shooting game and its prize board through a simulated player, and compares the
 * panel with the client model behind it. Each test starts from OnEvents, which leaves an account
 * on the events page; a tap on "zhuanpan" leads on to the game. Some tests tap and shoot and let
 * the server answer. Others hand messages straight to Modules.LuckyBall.onReceiveMsg, to get
 * boards and counts that play would not give on demand. Board and HasDot read shared static state,
 * so they show the effect of the latest message and are read only once a Pilot is running.
 */
namespace Mosslight.Game.Tests;

public sealed class LuckyBallTests
{
    private const string Times = "rewardsObj/rewards/hadTimes";
    private const string GetBullet = "Tips/getBullet";
    private const string AddGetTimes = "Tips/addGetTimes";

    /// <summary>
    /// Looked up afresh at each use, so the loops that wait on its counts see the current board
    /// even if a message has put a new object in place.
    /// </summary>
    private static CLuckyNotify Board => Modules.LuckyBall.getCLuckyNotify;

    private static bool HasDot => GamesManager.reminderMgr.IsShowRedPoint(RedPoint.TURNTABLE);

    [Fact]
    public void A_balloon_hit_under_the_crosshair_wins_a_prize_that_the_server_draws()
    {
        using var game = OnEvents();
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL);
        Assert.False(game.IsOpen(PanelType.ACTIVITY));
        Assert.Equal($"{Board.count}", game.TextOf(PanelType.LUCKYBALL, $"{Times}/num"));
        // One false result covers both halves: before the start there is neither a crosshair nor a
        // fire button that can be tapped.
        Assert.False(game.IsShown(PanelType.LUCKYBALL, "ballObj/ballAreaObj/aimObj") || game.CanTap(PanelType.LUCKYBALL, "btnFire"));

        game.Tap(PanelType.LUCKYBALL, "btnStart").Step();
        // A round starts with three bullets. Their icons count from zero, so bullet2 is the third
        // and shows only with a full clip.
        Assert.Equal(3, Modules.LuckyBall.bulletNum);
        Assert.True(game.IsShown(PanelType.LUCKYBALL, "ballObj/cartridgeClip/bullet2"));
        int plays = Board.count;
        game.WinLuckyPrize();

        // The crosshair has to keep moving after a win, while the reward window is still open;
        // CloseRewards comes only later.
        var aim = game.Find(PanelType.LUCKYBALL, "ballObj/ballAreaObj/aimObj");
        var aimedAt = aim.LocalPosition;
        Assert.NotEqual(aimedAt, game.Step(3).Find(PanelType.LUCKYBALL, "ballObj/ballAreaObj/aimObj").LocalPosition);

        // Assert.Single demands exactly one won prize and returns it, and Assert.Same then
        // requires that very object at the head of the list.
        var won = Assert.Single(Board.datas, prize => prize.status);
        Assert.Same(won, Board.datas[0]);
        Assert.Equal(plays - 1, Board.count);
        Assert.Equal($"{Board.count}", game.TextOf(PanelType.LUCKYBALL, $"{Times}/num"));
        game.CloseRewards();
        var cells = game.Find(PanelType.LUCKYBALL, "rewardsObj/rewards/Content").Children.Select(cell => cell.Get<LuckyRewardItem>()!);
        // The expected list checks two things at once: a tag on cell 2 would give [false] and tags
        // on two cells would give two values, so only a single tag on cell 0 passes.
        Assert.Equal([true], cells.Where(cell => cell.Object.Child("GetTag").Active).Select(cell => cell.index == 0));

        game.Tap(PanelType.LUCKYBALL, "close").WaitFor(PanelType.ACTIVITY);
        Assert.False(game.IsOpen(PanelType.LUCKYBALL));
    }

    [Fact]
    public void Bullets_and_plays_come_back_by_video_only_when_they_have_run_out()
    {
        using var game = OnEvents();
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL).Tap(PanelType.LUCKYBALL, "btnStart");
        // Misses empty the clip but leave the plays alone, which the refusal by btnAdd further
        // down depends on.
        for (int shot = 0; shot < 3; shot++) game.FireAtSky();
        Assert.False(game.IsShown(PanelType.LUCKYBALL, "ballObj/cartridgeClip/bullet0"));

        // A fourth shot on an empty clip must leave the count at zero and open the video offer
        // instead.
        game.Tap(PanelType.LUCKYBALL, "btnFire").Step();
        Assert.Equal(0, Modules.LuckyBall.bulletNum);
        Assert.True(game.IsShown(PanelType.LUCKYBALL, GetBullet));
        game.Tap(PanelType.LUCKYBALL, $"{GetBullet}/btnGet").WaitUntil(() => Modules.LuckyBall.bulletNum == 3);
        Assert.False(game.IsShown(PanelType.LUCKYBALL, GetBullet));
        Assert.True(game.IsShown(PanelType.LUCKYBALL, "ballObj/cartridgeClip/bullet2"));

        game.Tap(PanelType.LUCKYBALL, $"{Times}/btnAdd").Wait(0.5f);
        Assert.Equal(Utils.GLan(TextId.PlaysStillLeft), game.Toasts[^1]);

        // The plays of the day are spent, as a player spends them.
        while (Board.count > 0)
        {
            // Taken anew in each pass, so that the pass waits for the answer to its own request.
            // Without the wait the loop would test an old count and ask for more draws than there
            // are plays.
            int before = Board.count;
            Modules.LuckyBall.sendAdGetReqMsg();
            game.WaitUntil(() => Board.count < before).CloseRewards();
        }
        // No refill has been used yet, so this is the full daily allowance, to be compared after
        // the day changes. It must exceed zero or the next loop would check nothing.
        int refills = Board.adCount;
        Assert.True(refills > 0);
        while (Board.adCount > 0)
        {
            // Refills are granted only at zero plays, so each pass has to spend the play it gains.
            // With two refills the count runs 0, 1, 0, 1, 0.
            game.Tap(PanelType.LUCKYBALL, $"{Times}/btnAdd").WaitUntil(() => Board.count == 1);
            game.WinLuckyPrize().CloseRewards();
        }
        game.Tap(PanelType.LUCKYBALL, $"{Times}/btnAdd").Wait(0.5f);
        Assert.Equal(Utils.GLan(TextId.NoMorePlaysToday), game.Toasts[^1]);
        Assert.Equal("0", game.TextOf(PanelType.LUCKYBALL, $"{Times}/num"));
        Assert.False(HasDot);

        game.Time.Advance(TimeSpan.FromDays(1));
        // Moving the clock does not change the counts at once; the wait lasts until both plays and
        // refills are back.
        game.WaitUntil(() => Board.count > 0 && Board.adCount == refills);
        Assert.True(HasDot);
        Assert.Equal($"{Board.count}", game.TextOf(PanelType.LUCKYBALL, $"{Times}/num"));
    }

    [Fact]
    public void A_hit_without_plays_offers_a_video_for_one()
    {
        using var game = OnEvents();
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL).Tap(PanelType.LUCKYBALL, "btnStart");
        // Given to the client alone, so the plays are gone without any draw, while two videos
        // remain to be offered.
        Modules.LuckyBall.onReceiveMsg(new TurntableRefreshNotify { count = 0, adCount = 2 });
        // One hit need not bring up the offer, because some balloons are empty, so the shooting
        // goes on until it appears.
        while (!game.IsShown(PanelType.LUCKYBALL, AddGetTimes))
        {
            // Refilled by hand, since a shot with an empty clip would open the offer for bullets
            // and not the one for plays.
            if (Modules.LuckyBall.bulletNum == 0) Modules.LuckyBall.bulletNum = 3;
            game.FireAtBalloon();
        }
        game.Tap(PanelType.LUCKYBALL, $"{AddGetTimes}/btnNoAddGetTimes");
        Assert.False(game.IsShown(PanelType.LUCKYBALL, AddGetTimes) || game.IsOpen(PanelType.ITEMPREVIEW));
    }

    [Fact]
    public void Waves_reuse_the_balloons_that_have_left_the_sky_before_making_new_ones()
    {
        using var game = OnEvents();
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL);
        var sky = game.Find(PanelType.LUCKYBALL, "ballObj/ballAreaObj/ballObjTable");
        int reused = 0;
        // Waves rise as soon as the panel is open, without btnStart, so 3600 frames of mere
        // stepping are enough.
        for (int frame = 0; frame < 30 * 120; frame++)
        {
            // Both lists must be fixed before the step. A lazy query would look at IsAboveArea
            // afterwards, drop the balloons that were just reused and so count no reuse.
            var before = sky.Children.Select(child => child.Get<BallItem>()!).ToList();
            var gone = before.Where(ball => ball.IsAboveArea).ToList();
            game.Step();
            int made = sky.Children.Count - before.Count;
            // New balloons are allowed only if all the waiting ones went back down in the same
            // step. With two waiting and a wave of three, both return and one is made.
            Assert.True(made == 0 || gone.All(ball => !ball.IsAboveArea), $"{made} balloons made while some waited above the sky");
            reused += gone.Count(ball => !ball.IsAboveArea);
        }
        Assert.True(reused > 0 && sky.Children.Count < 40, $"{reused} reused, {sky.Children.Count} made");
    }

    /// <summary>Whether a balloon is empty is settled when it is made: a log or a debugger that looks changes nothing.</summary>
    [Fact]
    public void A_balloon_is_empty_or_full_from_its_making_however_often_it_is_looked_at()
    {
        using var game = OnEvents();
        game.Tap(PanelType.ACTIVITY, "zhuanpan").WaitFor(PanelType.LUCKYBALL).Wait(20);
        var balls = game.Find(PanelType.LUCKYBALL, "ballObj/ballAreaObj/ballObjTable").Children
            .Select(child => child.Get<BallItem>()!).ToList();

        // Guards the check below, which would prove little on a sky with hardly any balloons.
        Assert.True(balls.Count >= 3, $"{balls.Count} balloons");
        // Twenty reads of one balloon must collapse to a single distinct value; a flag drawn at
        // random on each read would soon give two.
        Assert.All(balls, ball => Assert.Single(Enumerable.Range(0, 20).Select(_ => ball.isNullBall).Distinct()));
    }

    [Fact]
    public void The_board_is_listed_won_first_and_previewed_best_first()
    {
        using var game = OnEvents();
        int purple = Item(QualityType.PURPLE), blue = Item(QualityType.BLUE), green = Item(QualityType.GREEN);
        Modules.LuckyBall.onReceiveMsg(new TurntableLoginNotify
        {
            datas = [Prize(1, blue), Prize(2, purple), Prize(3, blue), Prize(4, 999_999), Prize(5, green, won: true)],
            count = 2,
        });
        // Won prize 5 leads, then quality decides: purple 2, blue 3 and 1, and last 4. Among
        // equals the higher posi comes first. The preview ignores winning, so green 5 drops behind
        // the blues.
        Assert.Equal([5, 2, 3, 1, 4], Board.datas.Select(prize => prize.posi));
        Assert.Equal([2, 3, 1, 5, 4], Modules.LuckyBall.getPreviewRewards.Select(prize => prize.posi));
        Assert.True(HasDot);

        Modules.LuckyBall.onReceiveMsg(new AdGetTurntableResp { data = Prize(3, blue, won: true), count = 0 });
        // Prize 3 joins the won group but stays behind 5, although blue outranks green in the
        // preview.
        Assert.Equal([5, 3, 2, 1, 4], Board.datas.Select(prize => prize.posi));
        Assert.False(HasDot);
        game.CloseRewards();

        // Position 42 is not on the board, and winning it must not add it there.
        Modules.LuckyBall.onReceiveMsg(new AdGetTurntableResp { data = Prize(42, blue, won: true), count = 0 });
        Assert.Equal(0, Modules.LuckyBall.getPreviewRewards.Count(prize => prize.posi == 42));
        game.CloseRewards();

        // A refill does not light the dot by itself; the refresh of all dots after an unlock does.
        Modules.LuckyBall.onReceiveMsg(new AdAddCountResp { count = 1, adCount = 0 });
        Assert.False(HasDot);
        GamesManager.unlockMgr.RefreshRedPoint();
        Assert.True(HasDot);
        Modules.LuckyBall.onReceiveMsg(new TurntableRefreshNotify { count = 0 });
        Assert.False(HasDot);

        // The old wheel shares the dot, and its placeholder board has plays that the player does not.
        GamesManager.unlockMgr.RefreshRedPoint();
        Assert.False(HasDot);
    }

    [Fact]
    public void The_events_page_fills_only_the_slots_that_have_a_prize()
    {
        using var game = OnEvents();
        int best = Item(QualityType.PURPLE), other = Item(QualityType.GREEN);
        Modules.LuckyBall.onReceiveMsg(new TurntableLoginNotify { datas = [Prize(1, other), Prize(2, best)] });
        // Leaving the page and coming back makes it fill its slots from the new board.
        game.TapEntry(MMenuType.Stage).TapEntry(MMenuType.Activity).WaitFor(PanelType.ACTIVITY);

        Assert.True(game.IsShown(PanelType.ACTIVITY, "dazhuanpan/Item1/Quality"));
        Assert.False(game.IsShown(PanelType.ACTIVITY, "dazhuanpan/Item2/Quality"));
        // Nothing should open, so there is no event to wait for; half a second gives a wrong
        // window time to appear.
        game.Tap(PanelType.ACTIVITY, "dazhuanpan/Item2").Wait(0.5f);
        Assert.False(game.IsOpen(PanelType.TIPS));
        game.Tap(PanelType.ACTIVITY, "dazhuanpan/Item0").WaitFor(PanelType.TIPS);
        GamesManager.uiMgr.CloseUI(PanelType.TIPS);

        foreach (var (i, itemId) in GlobalConfig.kangyiReward.Index())
            Assert.Equal(ResPath.LoadSprite(ItemConfig.Find(itemId)!.icon, ResPath.ICON_IMG), game.Find(PanelType.ACTIVITY, $"kangyibg/Item{i}/Icon").Get<Image>()!.Sprite);
        Assert.False(game.IsShown(PanelType.ACTIVITY, "kangyibg/Item0/Count"));
        game.Tap(PanelType.ACTIVITY, "paiqian").WaitFor(PanelType.PETDISPATCH);
        Assert.False(game.IsOpen(PanelType.ACTIVITY));
    }

    /// <summary>An account on the events page, with every feature open.</summary>
    private static Pilot OnEvents()
    {
        var game = Pilot.InHub($"passChapter {Ids.Stagechapter.AmberDunes}").OpenAllFeatures();
        return game.TapEntry(MMenuType.Activity).WaitFor(PanelType.ACTIVITY);
    }

    /// <summary>
    /// Throws when no item has the quality, so a test stops here and not on a puzzling order later.
    /// </summary>
    private static int Item(int quality) => ItemConfig.Rows.First(item => item.quality == quality).id;

    private static TurntableData Prize(int posi, int itemId, bool won = false) =>
        new() { posi = posi, itemId = itemId, num = 1, status = won };
}
