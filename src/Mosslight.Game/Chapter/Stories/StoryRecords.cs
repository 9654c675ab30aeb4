namespace Mosslight.Game.Chapter;

/// <summary>The hidden shop's offer, the client's copy of <see cref="OpenHiddenShopResp"/>.</summary>
public sealed class COpenHiddenShop : Message
{
    public List<CHiddenShopData> shopData = [];
}

/// <summary>One slot of the hidden shop, the client's copy of <see cref="HiddenShopData"/>.</summary>
public sealed class CHiddenShopData : Message
{
    /// <summary>What the purchase names.</summary>
    public int index;

    /// <summary>0 an item, 1 a buff.</summary>
    public int type;

    /// <summary>The item or the buff.</summary>
    public int itemId;

    /// <summary>How many the slot holds. Bought, an item comes as that many; a buff comes once.</summary>
    public int num;

    /// <summary>What the price is paid in: an item, or <see cref="ItemId.StoryScore"/>.</summary>
    public int consumeType;

    public int consume;

    public const int Item = 0;
    public const int Buff = 1;
}

/// <summary>A card of the flip, the client's copy of <see cref="BossPokerData"/>.</summary>
public sealed class CBossPokerData : Message
{
    public int boxId;

    /// <summary>(item, count); an item of 0 or less is none.</summary>
    public CPair item = new(0, 0);

    /// <summary>0 or less for none.</summary>
    public int buffId;
}
