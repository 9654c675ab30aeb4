/*
 * Runs the shooting game and the prize board beside it. A countdown sends up waves of balloons,
 * which BallItem moves by itself, as aimItem moves the crosshair; the panel reads their positions
 * when a shot is fired. Bullets, plays and prizes live in LuckyBallModule: the panel sends
 * requests through it and redraws when onEvent brings one of three refresh actions. The button
 * state and the balloon list are the panel's own, and onInit must fill the bullet list before
 * RefreshBullets can show anything.
 */
namespace Mosslight.Game.Meta;

/// <summary>
/// The lucky ball: balloons rise in waves through the sky while a crosshair bounces about it, and three bullets a
/// game go where the crosshair is. A hit balloon may hold a play, for which the server draws a prize.
/// </summary>
[Panel(PanelType.LUCKYBALL)]
public sealed class LuckyBallPanel : BaseUIPanel
{
    private const string Rewards = "rewardsObj/rewards";
    private const string Times = Rewards + "/hadTimes";
    private const string Area = "ballObj/ballAreaObj";
    private const string Aim = Area + "/aimObj";
    private const string Clip = "ballObj/cartridgeClip";
    private const string GetBullet = "Tips/getBullet";
    private const string AddGetTimes = "Tips/addGetTimes";

    /// <summary>Milliseconds between two waves of balloons.</summary>
    private const int LeastWaveWait = 2000, MostWaveWait = 5000;

    /// <summary>Balloons in a wave.</summary>
    private const int LeastInWave = 1, MostInWave = 4;

    /// <summary>
    /// Bullet pictures in firing order; the index is compared with the module's bulletNum to decide
    /// which are shown.
    /// </summary>
    private readonly List<SceneObject> bullets = [];
    private LuckyBallModule lModule = null!;
    private BtnState btnState;
    /// <summary>
    /// Time left until the next wave, and the size of the latest one.
    /// </summary>
    private float intervalDurTime, ballNum;
    /// <summary>
    /// Balloons made so far, in flight or waiting for reuse. They stay listed after bursting, so
    /// the list grows when no free one is found.
    /// </summary>
    private List<BallItem> balls = [];

    /// <summary>
    /// Start shows the start button and Fire the trigger. The start click moves it to Fire, and
    /// onInit is what sets it back.
    /// </summary>
    public enum BtnState { Start, Fire }

    public override void onInit()
    {
        lModule = Modules.LuckyBall;
        (balls, btnState) = ([], BtnState.Start);
        foreach (var (path, text) in new[]
        {
            ("lbText", TextId.LuckyBallHint), ($"{Times}/lbreward", TextId.PlaysLeft), ($"{Times}/Text", TextId.EachPrizeOnce),
            ($"{Clip}/lb", TextId.Bullets), ("btnStart/Text", TextId.StartShooting), ("btnFire/Text", TextId.Fire),
            ($"{GetBullet}/Text", TextId.Notice), ($"{GetBullet}/lb", TextId.OutOfBullets),
            ($"{GetBullet}/btnGet/lb", TextId.WatchVideo), ($"{GetBullet}/btnNoGet/lb", TextId.NoThanks),
            ($"{AddGetTimes}/Text", TextId.Notice), ($"{AddGetTimes}/lb", TextId.OutOfPlays),
            ($"{AddGetTimes}/btnAddGetTimes/lb", TextId.WatchVideo), ($"{AddGetTimes}/btnNoAddGetTimes/lb", TextId.NoThanks),
        })
            Utils.SetTxtLanguage(Require<Label>(path), text);

        // Emptied first so that a second onInit does not leave the old pictures ahead of the new
        // ones and shift the indexes.
        bullets.Clear();
        for (int i = 0; i < LuckyBallModule.BulletsPerGame; i++) bullets.Add(Child($"{Clip}/bullet{i}"));
        // The crosshair starts and moves through its own component, so nothing here has to drive
        // it.
        Child(Aim).GetOrAdd<aimItem>();

        OnClick("close", onClickClose);
        OnClick("btnStart", onClickStart);
        OnClick("btnFire", onClickFire);
        OnClick($"{Times}/btnAdd", () => AddPlays(AdvertisePointTypeType.ADTURNTABLEADDTIMES1));
        OnClick($"{AddGetTimes}/btnAddGetTimes", () => AddPlays(AdvertisePointTypeType.ADTURNTABLEADDTIMES2));
        OnClick($"{AddGetTimes}/btnNoAddGetTimes", () => SetVisible(AddGetTimes, false));
        OnClick($"{GetBullet}/btnGet", AddBullets);
        OnClick($"{GetBullet}/btnNoGet", () => SetVisible(GetBullet, false));
    }

    public override void onShow(object[] param)
    {
        refreshBtnState();
        refreshlbHadTimes();
        refreshRewards();
    }

    public override void onShowComplete(object[] param) => NextWave();

    public override void onUpdate(float deltaTime)
    {
        // NextWave sets a new countdown itself, so one expiry sends one wave.
        if ((intervalDurTime -= deltaTime) <= 0) NextWave();
    }

    public override object? onEvent(string action, object[] param)
    {
        switch (action)
        {
            // The three actions tell of more bullets, a drawn prize and more plays. The prompts
            // close here, on the answer, and not when the video is asked for.
            case UIEventType.REFRESHBULLETNUM:
                SetVisible(GetBullet, false);
                RefreshBullets();
                break;
            case UIEventType.REFRESHGETREWARD:
                refreshlbHadTimes();
                refreshRewards();
                break;
            case UIEventType.REFRESHGETTIMES:
                refreshlbHadTimes();
                SetVisible(AddGetTimes, false);
                break;
        }
        return null;
    }

    public override void onDestroy()
    {
        balls.Clear();
        bullets.Clear();
    }

    private void refreshBtnState()
    {
        SetVisible("btnStart", btnState == BtnState.Start);
        SetVisible("btnFire", btnState == BtnState.Fire);
    }

    private void refreshlbHadTimes() => SetText($"{Times}/num", $"{lModule.getCLuckyNotify.count}");

    /// <summary>The won prizes lead, as the module keeps them.</summary>
    private void refreshRewards() => Require<LoopScrollView>(Rewards).dataCount =
        [.. lModule.getCLuckyNotify.datas.Select(prize => new LuckyRewardData(new CPair(prize.itemId, prize.num), prize.status))];

    private void RefreshBullets()
    {
        // With bulletNum at 2, the pictures 0 and 1 stay and picture 2 is hidden; at 0 none is
        // left.
        foreach (var (i, bullet) in bullets.Index()) bullet.Active = i < lModule.bulletNum;
    }

    private void NextWave()
    {
        intervalDurTime = Utils.randomInt(LeastWaveWait, MostWaveWait);
        ballNum = Utils.randomInt(LeastInWave, MostInWave);
        for (int i = 0; i < ballNum; i++) CreateBall();
    }

    /// <summary>Takes a balloon that has left the sky at the top, or makes one.</summary>
    private void CreateBall()
    {
        // A balloon whose OnStart has not run reports false here, so one just made in this wave is
        // not taken twice.
        var ball = balls.Find(ball => ball.IsAboveArea);
        if (ball == null)
        {
            var copy = Child($"{Area}/ballItem").Copy(Child($"{Area}/ballObjTable"));
            // The copy is given a plain position and scale under its parent and switched on,
            // whatever state the template is in.
            copy.LocalPosition = Vector3.Zero;
            copy.LocalScale = Vector3.One;
            copy.Active = true;
            balls.Add(ball = copy.GetOrAdd<BallItem>());
        }
        // For a reused balloon this draws new speeds, colour, place and contents. On a fresh copy
        // it returns at once until OnStart has measured the sky, and initComplete then makes the
        // same call.
        ball.ResetData();
    }

    private void onClickClose()
    {
        Close();
        GamesManager.uiMgr.OpenUI(PanelType.ACTIVITY);
    }

    private void onClickStart()
    {
        // The state must change before refreshBtnState, which picks the visible button from it.
        btnState = BtnState.Fire;
        refreshBtnState();
        lModule.bulletNum = LuckyBallModule.BulletsPerGame;
        SetVisible(Aim, true);
        SetVisible(Clip, true);
    }

    /// <summary>The bullet is spent whether it hits or not.</summary>
    private void onClickFire()
    {
        // With no bullets left the shot ends here, so bulletNum does not fall below zero and the
        // player is offered a video instead.
        if (lModule.bulletNum <= 0)
        {
            SetVisible(GetBullet, true);
            return;
        }
        lModule.bulletNum--;
        RefreshBullets();

        // The crosshair's position is local to the ball area, a balloon's to ballObjTable. The hit
        // test and the burst compare and copy them directly, so the two spaces must share origin
        // and scale.
        var aim = Child(Aim).LocalPosition;
        var board = lModule.getCLuckyNotify;
        foreach (var ball in balls)
        {
            if (!ball.isInSelfArea(aim.X, aim.Y))
            {
                GamesManager.audioMgr.PlaySound(SoundId.NoPrize);
                continue;
            }
            // An empty balloon costs a bullet but no play. A full one asks the server for a prize
            // while plays remain; with none left it offers a video, provided adCount still allows
            // one. The count on screen changes later, on REFRESHGETREWARD.
            if (ball.isNullBall) Utils.ALan(TextId.EmptyBalloon);
            else if (board.count > 0)
            {
                lModule.sendAdGetReqMsg();
                GamesManager.audioMgr.PlaySound(SoundId.Prize);
            }
            else if (board.adCount > 0)
            {
                SetVisible(AddGetTimes, true);
                GamesManager.audioMgr.PlaySound(SoundId.NoPrize);
            }
            // The burst takes the balloon's place before BombBall moves it far above the sky; the
            // other way round it would show up there.
            Pop(ball.Object.LocalPosition);
            ball.BombBall();
            // One bullet bursts one balloon at most: where two overlap, the earlier in the list is
            // hit.
            break;
        }
    }

    /// <summary>Bursts where a balloon was: switching the sparks on again starts them afresh.</summary>
    private void Pop(Vector3 at)
    {
        var pop = Child($"{Area}/Pop");
        pop.Active = false;
        pop.LocalPosition = at;
        pop.Active = true;
    }

    /// <summary>
    /// Serves both the button beside the count and the one in the prompt, which differ in
    /// placement. A video is refused while plays are left, and also once adCount is used up.
    /// </summary>
    private void AddPlays(int placement)
    {
        var board = lModule.getCLuckyNotify;
        if (board.count > 0) Utils.ALan(TextId.PlaysStillLeft);
        else if (board.adCount <= 0) Utils.ALan(TextId.NoMorePlaysToday);
        else PlatformHelper.Inst.RewardVideo(placement, lModule.sendAdAddCountReq);
    }

    /// <summary>
    /// The module's request goes along as the video's callback; the bullets are redrawn when
    /// REFRESHBULLETNUM arrives.
    /// </summary>
    private void AddBullets() =>
        PlatformHelper.Inst.RewardVideo(AdvertisePointTypeType.ADTURNTABLEATTACK, lModule.sendAdAddBulletReq);
}

/// <summary>A prize of the lucky ball's board, and whether it has been won.</summary>
public sealed class LuckyRewardData(CPair reward, bool status) : BaseData
{
    public readonly CPair reward = reward;
    public readonly bool status = status;
}

/// <summary>A cell of the board: the prize's picture, marked once it is won.</summary>
public sealed class LuckyRewardItem : LoopScrollItem
{
    public override void refresh()
    {
        // A cell without a prize keeps its present look.
        if (dataSource is not LuckyRewardData prize) return;
        Utils.SetItem(Object, prize.reward, showName: false, showCount: false);
        Object.SetVisible("GetTag", prize.status);
    }

    protected override void OnCreated()
    {
        Utils.SetImageLanguage(Object.Get<Image>("GetTag"));
        Object.OnClick("", () =>
        {
            // The prize is read at the click, so the tip matches what the cell holds by then, not
            // what it held when created.
            if (dataSource is LuckyRewardData prize) TipsPanel.ShowItem(prize.reward.key);
        });
    }
}
