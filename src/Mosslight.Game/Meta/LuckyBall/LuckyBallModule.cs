namespace Mosslight.Game.Meta;

/// <summary>
/// The lucky ball: the board of prizes, the plays and the video refills that the server grants, and the bullets of
/// the game on the screen. It takes over the old wheel's messages: registered after the wheel's module, it is the
/// one that hears them.
/// </summary>
public sealed class LuckyBallModule() : BaseModule(ModuleType.LUCKYBALL)
{
    public const int BulletsPerGame = 3;

    private CLuckyNotify luckyNotify = new();
    private List<CLuckyData> previewRewards = [];

    /// <summary>Bullets left in the game on the screen, which spends them itself.</summary>
    public int bulletNum;

    public CLuckyNotify getCLuckyNotify => luckyNotify;

    /// <summary>The prizes, best first, whatever has been won; the won ones lead in the board instead.</summary>
    public List<CLuckyData> getPreviewRewards => previewRewards;

    public int BulletNum => bulletNum;

    public override void Init()
    {
        luckyNotify = new CLuckyNotify();
        previewRewards = [];
    }

    public override void ForgetAccount()
    {
        Init();
        bulletNum = 0;
    }

    public override void AddListener()
    {
        RegisterMessage<TurntableLoginNotify>();
        RegisterMessage<TurntableOpenNotify>();
        RegisterMessage<TurntableRefreshNotify>();
        RegisterMessage<AdGetTurntableResp>();
        RegisterMessage<AdAddCountResp>();
        RegisterMessage<AdAddBulletResp>();
    }

    public void resetBulletNum() => bulletNum = BulletsPerGame;

    public void cutDownBullet() => bulletNum--;

    /// <summary>Plays once: the server draws a prize.</summary>
    public void sendAdGetReqMsg() => SendMessage(new AdGetTurntableReq());

    /// <summary>After a video for more plays.</summary>
    public void sendAdAddCountReq() => SendMessage(new AdAddCountReq());

    /// <summary>After a video for more bullets.</summary>
    public void sendAdAddBulletReq() => SendMessage(new AdAddBulletReq());

    public bool CheckRedPoint() => GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACTIVITY) && luckyNotify.count > 0;

    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.TURNTABLE, CheckRedPoint());

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case TurntableLoginNotify board:
                TakeBoard(board.datas, board.count, board.counting, board.adCount);
                break;
            case TurntableOpenNotify board:
                TakeBoard(board.datas, board.count, board.counting, board.adCount);
                break;
            case TurntableRefreshNotify counts:
                (luckyNotify.count, luckyNotify.adCount) = (counts.count, counts.adCount);
                ShowRedPoint();
                RedrawBoard();
                break;
            case AdGetTurntableResp won: OnWon(won); break;
            case AdAddCountResp counts:
                (luckyNotify.count, luckyNotify.adCount) = (counts.count, counts.adCount);
                GamesManager.uiMgr.OnEvent(PanelType.LUCKYBALL, UIEventType.REFRESHGETTIMES);
                break;
            case AdAddBulletResp:
                bulletNum = BulletsPerGame;
                GamesManager.uiMgr.OnEvent(PanelType.LUCKYBALL, UIEventType.REFRESHBULLETNUM);
                break;
        }
    }

    private void TakeBoard(List<TurntableData> prizes, int count, string counting, int adCount)
    {
        (luckyNotify.count, luckyNotify.counting, luckyNotify.adCount) = (count, counting, adCount);
        luckyNotify.datas.Clear();
        previewRewards.Clear();
        foreach (var prize in prizes)
        {
            var entry = prize.CopyAs<CLuckyData>();
            int quality = QualityOf(entry);
            int place = luckyNotify.datas.FindIndex(held => QualityOf(held) <= quality);
            if (place < 0) place = luckyNotify.datas.Count;
            luckyNotify.datas.Insert(place, entry);
            previewRewards.Insert(place, entry);
        }
        SortByStatus();
        ShowRedPoint();
        RedrawBoard();
    }

    /// <summary>A new day may bring a new board and new plays while the game is on the screen.</summary>
    private static void RedrawBoard() => GamesManager.uiMgr.OnEvent(PanelType.LUCKYBALL, UIEventType.REFRESHGETREWARD);

    private void OnWon(AdGetTurntableResp won)
    {
        (luckyNotify.count, luckyNotify.counting, luckyNotify.adCount) = (won.count, won.counting, won.adCount);
        List<CPair> rewards = [];
        if (luckyNotify.datas.Find(held => held.posi == won.data.posi) is { } slot)
        {
            (slot.status, slot.itemId, slot.num) = (won.data.status, won.data.itemId, won.data.num);
            rewards.Add(new CPair(slot.itemId, slot.num));
        }
        SortByStatus();
        GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, rewards);
        GamesManager.uiMgr.OnEvent(PanelType.LUCKYBALL, UIEventType.REFRESHGETREWARD);
        ShowRedPoint();
    }

    /// <summary>Won prizes go first, each group in the order it had.</summary>
    private void SortByStatus()
    {
        List<CLuckyData> ordered = [.. luckyNotify.datas.Where(held => held.status), .. luckyNotify.datas.Where(held => !held.status)];
        luckyNotify.datas.Clear();
        luckyNotify.datas.AddRange(ordered);
    }

    /// <summary>A prize that the Item table does not know counts as the lowest quality, so it goes last.</summary>
    private static int QualityOf(CLuckyData prize) => ItemConfig.Find(prize.itemId)?.quality ?? int.MinValue;
}

/// <summary>The client's copy of the board: <see cref="TurntableLoginNotify"/>.</summary>
public sealed class CLuckyNotify : Message
{
    public List<CLuckyData> datas = [];

    /// <summary>Plays left.</summary>
    public int count;
    public string counting = "";

    /// <summary>Video refills of plays left.</summary>
    public int adCount;
}

/// <summary>One prize of the board: <see cref="TurntableData"/>.</summary>
public sealed class CLuckyData : Message
{
    /// <summary>Where it lies on the board: the server names a prize by it.</summary>
    public int posi;
    public int itemId;
    public int num;

    /// <summary>Won already.</summary>
    public bool status;
}
