namespace Mosslight.Protocol;

/// <summary>Opens the shop that a story led to.</summary>
public sealed class OpenHiddenShopReq() : Request(OpenHiddenShopResp.msgCode)
{
    public const int msgCode = 1517;

    public int stageId;
    public AdventureData trigger = new();
}

/// <summary>One slot of the hidden shop.</summary>
public sealed class HiddenShopData : WireMessage
{
    public const int msgCode = 1518;

    public int index;
    /// <summary>0 sells an item, 1 a buff.</summary>
    public int type;
    public int itemId;
    public int num;
    /// <summary>The item that the price is paid in, 80 being the run's adventure score.</summary>
    public int consumeType;
    public int consume;
}

/// <summary>The shop's slots.</summary>
public sealed class OpenHiddenShopResp : WireMessage
{
    public const int msgCode = 1519;

    public List<HiddenShopData> shopData = [];
}

/// <summary>Buys a slot.</summary>
public sealed class BuyHiddenShopItemReq() : Request(BuyHiddenShopItemResp.msgCode)
{
    public const int msgCode = 1520;

    public int index;
}

/// <summary>The slot bought.</summary>
public sealed class BuyHiddenShopItemResp : WireMessage
{
    public const int msgCode = 1521;

    public int index;
}

/// <summary>Reserved: the client closes the shop by itself.</summary>
public sealed class CloseHiddenShopReq() : Request(CloseHiddenShopResp.msgCode)
{
    public const int msgCode = 1522;
}

/// <summary>Reserved.</summary>
public sealed class CloseHiddenShopResp : WireMessage
{
    public const int msgCode = 1523;
}

/// <summary>Reserved for hidden stages.</summary>
public sealed class OpenHiddenCopyReq() : Request(OpenHiddenCopyResp.msgCode)
{
    public const int msgCode = 1524;

    public AdventureData trigger = new();
}

/// <summary>Reserved.</summary>
public sealed class OpenHiddenCopyResp : WireMessage
{
    public const int msgCode = 1525;

    public StageData stage = new();
}

/// <summary>One face-down card of the card flip.</summary>
public sealed class BossPokerData : WireMessage
{
    public const int msgCode = 1526;

    public int boxId;
    public Pair item = new();
    public int buffId;
}

/// <summary>Asks for the cards to be dealt.</summary>
public sealed class OpenBossPokerReq() : Request(OpenBossPokerResp.msgCode)
{
    public const int msgCode = 1527;

    public int stageId;
    public int adventureId;
}

/// <summary>The dealt cards.</summary>
public sealed class OpenBossPokerResp : WireMessage
{
    public const int msgCode = 1528;

    public int stageId;
    public List<BossPokerData> datas = [];
    /// <summary>Picks left.</summary>
    public int count;
}

/// <summary>The free pick.</summary>
public sealed class BossPokerReq() : Request(BossPokerResp.msgCode)
{
    public const int msgCode = 1529;

    public int stageId;
    /// <summary>The position picked.</summary>
    public int choiceId;
}

/// <summary>The pick earned by a video.</summary>
public sealed class BossPokerAdReq() : Request(BossPokerResp.msgCode)
{
    public const int msgCode = 1530;

    public int stageId;
    public int choiceId;
}

/// <summary>Which card lay at the picked position.</summary>
public sealed class BossPokerResp : WireMessage
{
    public const int msgCode = 1531;

    public int stageId;
    public int choiceId;
    public int boxId;
    /// <summary>Picks left.</summary>
    public int count;
}

/// <summary>A story's shop or card flip could not go on.</summary>
public sealed class AdventureFailureNotify : WireMessage
{
    public const int msgCode = 1532;

    /// <summary>An <see cref="AdventureFailureType"/>.</summary>
    public int type;
    public int adventureId;
}

/// <summary>Which screen of a story failed.</summary>
public static class AdventureFailureType
{
    public const int HIDDEN_SHOP = 1;
    public const int BOSS_POKER = 2;
}
