/*
 * Plays the flip as a chain of steps: AwaitCards asks for the cards, ShowCards lays them out and
 * sets the timers, and PlayFlip, fed milliseconds, shuts the chests and moves the boxes until
 * isShowFanPaiAni falls. Only then does Pick send a request, and ShowWon draws the answer. A box
 * is known throughout by its index, which travels with it as it moves, so the results are keyed by
 * box and not by place on the screen. The prize drawn at the end is the one handed to ShowWon; the
 * cards shown earlier are not consulted.
 */
namespace Mosslight.Game.Chapter;

// The card flip: three prizes shown, shut in their chests, shuffled, and one picked; a video buys a second pick.
public sealed partial class StoryRewardPanel
{
    private const int BoxCount = 3;
    /// <summary>
    /// MoveSpeeds needs at least this many entries, since PrepareMove clamps its index to Moves -
    /// 1.
    /// </summary>
    private const int Moves = 6;
    private const string Chest = "baoxiangkaiqi";
    private const string FlipHint = $"{Flip}/Hint";
    private const int PrizeDelayMilliseconds = 400;
    private const int PrizeBobHeight = 50;
    private static readonly Vector3 PrizeStart = new(0, 40, 0);

    /// <summary>Units a second of each move, the first move first.</summary>
    private static readonly int[] MoveSpeeds = [2500, 3000, 2700, 2500, 2000, 1500];

    private readonly bool[] moving = new bool[BoxCount];
    private readonly float[] initBoxPosX = new float[BoxCount];
    private readonly float[] boxMoveToPosX = new float[BoxCount];
    private readonly Dictionary<int, CPair> boxResultItem = [];
    private readonly Dictionary<int, int> boxResultBuff = [];
    /// <summary>
    /// Set once a second pick is paid for and cleared by the next ShowCards; it sends the pick as
    /// an ad request and keeps another from being offered.
    /// </summary>
    private bool lookVideo;
    private bool isShowFanPaiAni;
    private bool _areChestsShut;
    /// <summary>
    /// The three times are in milliseconds, while moveSpeed is in units a second.
    /// </summary>
    private float showOpenTime, showHideTime, interval, moveSpeed;
    /// <summary>
    /// Moves still to be prepared, not still to be finished: it is already 0 while the last one
    /// runs.
    /// </summary>
    private int loopTimes;
    private CPair? bossItem;
    private int buffId;

    /// <summary>Whether the cards are being shown or shuffled, when no pick is taken.</summary>
    public bool IsShuffling => isShowFanPaiAni;

    private static ChapterModule Chapter => Modules.Chapter;

    private static string Box(int i) => $"{Flip}/Box{i}";

    private void InitFlip()
    {
        for (int i = 0; i < BoxCount; i++)
        {
            // Each handler needs its own copy: the loop variable is shared, and every tap would
            // otherwise see its final value, 3.
            int position = i;
            OnClick(Box(i), () => Pick(position));
            OnClick($"{Box(i)}/Item", () => ShowWonTip(position));
        }
        OnClick($"{Flip}/BtnAgain", () => _videos.Reward(AdvertisePointTypeType.ADPOKER, PayForAnother));
        OnClick($"{Flip}/BtnDoNot", Finish);
    }

    /// <summary>Only this screen's own object hides: hiding the panel would show it anew when it comes back.</summary>
    private void AwaitCards()
    {
        // Set before the request goes out, because ShowCards drops cards that arrive under another
        // type.
        storyRewardType = StoryRewardType.FanPai;
        Root.Active = false;
        Chapter.SendOpenBossPokerReq();
    }

    private void ShowCards()
    {
        if (storyRewardType != StoryRewardType.FanPai || _isEnded) return;
        Root.Active = true;
        ShowFace(Flip);
        SetVisible($"{Flip}/BtnDoNot", false);
        SetVisible($"{Flip}/BtnAgain", false);
        SetVisible(FlipHint, true);
        SetText($"{Flip}/num", $"{Chapter.hadBossRewardCount}");
        for (int i = 0; i < BoxCount; i++)
        {
            // Puts prize and chest back to their starting state. The prize has an ItemRewardAni
            // only after TossWon has added one, hence the null check.
            var prize = Child($"{Box(i)}/Item");
            prize.LocalPosition = PrizeStart;
            var chest = Child($"{Box(i)}/{Chest}");
            chest.Child("0").Get<TreasureAniCallBack>()?.Shut();
            chest.Active = false;
            prize.Get<ItemRewardAni>()?.dispose();
            prize.Active = true;
            DrawCard(prize, Chapter.getCBossPokerDataByIdx(i));
            initBoxPosX[i] = Child(Box(i)).LocalPosition.X;
        }
        (showOpenTime, showHideTime, loopTimes) = (1500, 800, Moves);
        (isShowFanPaiAni, lookVideo, _areChestsShut) = (true, false, false);
        // The first targets are set now, but the boxes hold still until both timers in PlayFlip
        // run out. This takes loopTimes from 6 to 5, leaving five moves for PlayFlip to prepare.
        PrepareMove();
    }

    private static void DrawCard(SceneObject prize, CBossPokerData? card)
    {
        prize.SetVisible("Icon", false);
        prize.SetVisible("Quality", false);
        prize.SetVisible("Count", false);
        prize.SetVisible("Name", false);
        if (card == null) return;
        if (card.item.key > 0) DrawPrize(prize, card.item, 0);
        else if (card.buffId > 0) DrawPrize(prize, new CPair(0, 0), card.buffId);
    }

    /// <summary>
    /// An item goes before a buff. The buff branch hides quality and count because ShowWon draws
    /// over the card shown earlier, which may have been an item.
    /// </summary>
    private static void DrawPrize(SceneObject prize, CPair item, int buff)
    {
        if (item.key > 0 && ItemConfig.Find(item.key) is { } row)
        {
            prize.ShowPicture(row);
            prize.SetText("Count", $"{item.value}");
            prize.SetVisible("Count", true);
            Name(prize, row.name);
        }
        else if (buff > 0 && BuffConfig.Find(buff) is { } blessing)
        {
            prize.SetSprite("Icon", blessing.skillicon, ResPath.BUFFS_IMG);
            prize.SetVisible("Icon", true);
            prize.SetVisible("Quality", false);
            prize.SetVisible("Count", false);
            Name(prize, blessing.name);
        }
    }

    /// <summary>A prize says what it is, so that a picture new to the player still tells what was won.</summary>
    private static void Name(SceneObject prize, int name)
    {
        prize.SetText("Name", Utils.GLan(name));
        prize.SetVisible("Name", true);
    }

    private void PlayFlip(float deltaTime)
    {
        if (showOpenTime > 0 && (showOpenTime -= deltaTime) > 0) return;
        if (!_areChestsShut)
        {
            _areChestsShut = true;
            ShutChests();
        }
        if (showHideTime > 0 && (showHideTime -= deltaTime) > 0) return;

        // At 2500 units a second, a frame of 20 ms gives a step of 50. A box no farther than that
        // from its target is set exactly on it, so it can't overshoot and swing back.
        float step = deltaTime * 0.001f * moveSpeed;
        for (int i = 0; i < BoxCount; i++)
        {
            if (!moving[i]) continue;
            var box = Child(Box(i));
            var at = box.LocalPosition;
            float target = boxMoveToPosX[i];
            float next = at.X + MathF.Sign(target - at.X) * step;
            bool isThere = Math.Abs(target - at.X) <= step;
            box.LocalPosition = at with { X = isThere ? target : next };
            if (isThere) moving[i] = false;
        }
        // The pause between moves, and the end of the shuffle, wait for the slowest box.
        if (moving.Any(isMoving => isMoving)) return;
        if (loopTimes <= 0) isShowFanPaiAni = false;
        else if ((interval -= deltaTime) <= 0) PrepareMove();
    }

    private void ShutChests()
    {
        for (int i = 0; i < BoxCount && !lookVideo; i++)
        {
            SetVisible($"{Box(i)}/Item", false);
            SetVisible($"{Box(i)}/{Chest}", true);
        }
        SetText($"{Flip}/num", $"{Chapter.hadBossRewardCount}");
        SetVisible($"{Flip}/BtnAgain", false);
    }

    private void PrepareMove()
    {
        // Counts up as loopTimes counts down: 6 gives move 1 at 2500, 1 gives move 6 at 1500.
        int move = Moves + 1 - loopTimes;
        moveSpeed = MoveSpeeds[Math.Clamp(move - 1, 0, Moves - 1)];
        loopTimes--;
        // Draws the three places in random order, none twice. The last loop can end only if
        // randomInt may return its upper bound, 2.
        int first = Utils.randomInt(0, 2);
        int second;
        do second = Utils.randomInt(0, 2); while (second == first);
        int third;
        do third = Utils.randomInt(0, 2); while (third == first || third == second);
        int[] order = [first, second, third];
        // Targets are the places noted in ShowCards, so no two boxes share one: the order 2, 0, 1
        // sends box 0 to where box 2 began. A box drawn to its present place stops at its first
        // step.
        for (int i = 0; i < BoxCount; i++) (boxMoveToPosX[i], moving[i]) = (initBoxPosX[order[i]], true);
        interval = 200;
    }

    private void Pick(int position)
    {
        // Refuses a tap during the shuffle, with no picks left, or on a chest whose prize is
        // already recorded.
        if (isShowFanPaiAni || Chapter.hadBossRewardCount <= 0 || boxResultItem.ContainsKey(position)) return;
        if (lookVideo) Chapter.SendBossPokerAdReq(position);
        else Chapter.SendBossPokerReq(position);
    }

    private void ShowWon(CPair won, int wonBuff)
    {
        int position = Chapter.getBoxIdx;
        // An index outside the three boxes leaves everything untouched, the blessing ungranted
        // too.
        if (position is < 0 or >= BoxCount) return;
        (bossItem, buffId) = (won, wonBuff);
        boxResultItem[position] = won;
        boxResultBuff[position] = wonBuff;
        var prize = Child($"{Box(position)}/Item");
        DrawPrize(prize, won, wonBuff);
        if (won.key <= 0 && wonBuff > 0) Grant(wonBuff);

        SetVisible($"{Flip}/BtnDoNot", true);
        SetVisible($"{Flip}/BtnAgain", !lookVideo && Chapter.hadBossRewardCount > 0);
        // The buttons speak now: the call to pick stays only while a pick is to be made.
        SetVisible(FlipHint, false);
        SetText($"{Flip}/num", $"{Chapter.hadBossRewardCount}");
        Require<TreasureAniCallBack>($"{Box(position)}/{Chest}/0").Open(PrizeDelayMilliseconds, position);
    }

    private void TossWon(int position)
    {
        if (position is < 0 or >= BoxCount) return;
        var prize = Child($"{Box(position)}/Item").GetOrAdd<ItemRewardAni>();
        prize.setData(PrizeBobHeight);
        prize.playAni(Child($"{Box(position)}/node").LocalPosition);
    }

    private void PayForAnother()
    {
        // The video may end after the screen has closed, so a late reward is dropped here.
        if (!IsVisible || _isEnded) return;
        lookVideo = true;
        SetText($"{Flip}/num", $"{Chapter.hadBossRewardCount}");
        SetVisible($"{Flip}/BtnAgain", false);
        SetVisible(FlipHint, true);
    }

    private void ShowWonTip(int position)
    {
        // A chest not yet opened has no entry in either dictionary, so tapping it shows nothing.
        if (boxResultItem.TryGetValue(position, out var item) && item.key > 0) TipsPanel.ShowItem(item.key);
        else if (boxResultBuff.TryGetValue(position, out int won) && won > 0)
            GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.TEXTDESC, won, Child($"{Box(position)}/Item"));
    }
}
