namespace Mosslight.Game.Core;

// Whether the player can pay. The server has the last word; these checks only spare a request.
public static partial class Utils
{
    /// <summary>
    /// Whether the account or the bag holds enough of an item. Gear, cards and pets always count as enough.
    /// </summary>
    public static bool IsCost(int itemId, int costNum, bool showTips) => FindCostItem(itemId, nameof(IsCost)) switch
    {
        null => false,
        { type: ItemTypeType.CONSUME } => CheckAccountCost(itemId, costNum, showTips),
        { type: ItemTypeType.REEL or ItemTypeType.BLOOD or ItemTypeType.PETSKILL } item =>
            IsEnough(item, Modules.Bag.GetItemNum(itemId), costNum, showTips),
        _ => true,
    };

    public static bool CheckAccountCost(int itemId, int costNum, bool showTips)
    {
        if (FindCostItem(itemId, nameof(CheckAccountCost)) is not { } item) return false;
        var account = Modules.Player.CRoleData;
        int held = itemId switch
        {
            ItemId.Gold => account.gold,
            ItemId.Diamond => account.diamond,
            ItemId.Experience => account.exp,
            ItemId.Stamina => account.physical,
            _ => int.MaxValue,
        };
        return IsEnough(item, held, costNum, showTips);
    }

    private static ItemConfig? FindCostItem(int itemId, string asker)
    {
        var item = ItemConfig.Find(itemId);
        if (item == null) Log.warn($"Utils.{asker}::ItemConfig is null. Id:{itemId}");
        return item;
    }

    private static bool IsEnough(ItemConfig item, int held, int cost, bool showTips)
    {
        if (held >= cost) return true;
        if (!showTips) return false;

        string shortage = GLan(TextId.NotEnough, GLan(item.name));
        string source = GLan(item.source);
        GamesManager.tipsMgr.AddTips(source.Length > 0 ? $"{shortage}，{source}" : shortage);
        return false;
    }
}
