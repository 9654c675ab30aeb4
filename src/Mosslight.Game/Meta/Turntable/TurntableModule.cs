namespace Mosslight.Game.Meta;

/// <summary>
/// The prize wheel that came before the lucky ball. The lucky ball's module registers the same messages later and so
/// hears them instead; what stays is a placeholder board, the red dot that it lights, and its place in the list of
/// modules, which later ids count on.
/// </summary>
public sealed class TurntableModule() : BaseModule(ModuleType.TURNTABLE)
{
    private const int Slots = 8;

    private CTurntableLoginNotify _turntableData = new();

    public CTurntableLoginNotify turntableData => _turntableData;

    public override void AddListener()
    {
        RegisterMessage<TurntableLoginNotify>();
        RegisterMessage<TurntableOpenNotify>();
        RegisterMessage<TurntableRefreshNotify>();
        RegisterMessage<AdGetTurntableResp>();
    }

    public override void Init()
    {
        _turntableData = new CTurntableLoginNotify { count = 100 };
        for (int i = 0; i < Slots; i++)
            _turntableData.datas.Add(new CTurntableData { posi = i, itemId = i + 10, num = i, status = false });
        _turntableData.datas.Sort(ComparePosition);
    }

    public static int ComparePosition(CTurntableData a, CTurntableData b) => a.posi > b.posi ? 1 : -1;

    /// <summary>
    /// The dot is shared with the lucky ball, which hears the plays that the server grants: the placeholder's hundred
    /// plays would light it for plays that the player does not have.
    /// </summary>
    public bool CheckRedPoint() => Modules.LuckyBall.CheckRedPoint();

    public void ShowRedPoint() => GamesManager.reminderMgr.RefreshRedPoint(RedPoint.TURNTABLE, CheckRedPoint());

    public void sendAdGetTurntableReqMsg() => SendMessage(new AdGetTurntableReq());
}

/// <summary>The wheel's board, laid out as the lucky ball's <see cref="CLuckyNotify"/>.</summary>
public sealed class CTurntableLoginNotify : Message
{
    public List<CTurntableData> datas = [];
    public int count;
    public string counting = "";
    public int adCount;
}

/// <summary>A slot of the wheel, laid out as <see cref="CLuckyData"/>.</summary>
public sealed class CTurntableData : Message
{
    public int posi;
    public int itemId;
    public int num;
    public bool status;
}
