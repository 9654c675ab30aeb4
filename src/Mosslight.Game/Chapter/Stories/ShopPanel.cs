namespace Mosslight.Game.Chapter;

/// <summary>
/// The hidden shop at a story's end: a few items and buffs, priced in a currency or in the story score. One purchase
/// closes it, and so does walking away; either way the story is over.
/// </summary>
[Panel(PanelType.SHOP)]
public sealed class ShopPanel : BaseUIPanel
{
    public override void onInit()
    {
        SetText("Background/Text", Utils.GLan(TextId.ShopHint));
        OnClick("Background/Close", () =>
        {
            Close();
            GamesManager.resume();
        });
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        SetText("Background/Gold", $"{ShopItem.Owned(ItemId.Gold)}");
        SetText("Background/Amount", $"{Modules.Chapter.AdventureScore}");
        Require<LoopScrollView>("Background/ScrollView").dataCount = [.. Modules.Chapter.ShopInfo.shopData];
    }

    public override void onDestroy() => Modules.Chapter.EndShop();
}

/// <summary>A slot of the hidden shop.</summary>
public sealed class ShopItem : LoopScrollItem
{
    private const string Good = "<color=#00ff80>{0}/{1}</color>";
    private const string Short = "<color=#EE2C2C>{0}/{1}</color>";
    private const int BuffQuality = 1;

    /// <summary>What the player holds of the slot's currency.</summary>
    public static int Owned(int consumeType) => consumeType switch
    {
        ItemId.Diamond => Modules.Player.CRoleData.diamond,
        ItemId.Gold => Modules.Player.CRoleData.gold,
        ItemId.StoryScore => Modules.Chapter.AdventureScore,
        _ => Modules.Bag.GetItemNum(consumeType),
    };

    public override void refresh()
    {
        if (dataSource is not CHiddenShopData slot) return;
        var goods = Object.Child("Item");
        goods.SetVisible("Icon", false);
        goods.SetVisible("Quality", false);
        Object.SetText("Text", "");
        Object.SetText("Text1", "");
        if (slot.type == CHiddenShopData.Item && ItemConfig.Find(slot.itemId) is { } item)
        {
            goods.ShowPicture(item);
            Object.SetText("Text", Utils.GLan(item.desc));
            Object.SetText("Text1", Utils.GLan(item.name));
            goods.OnClick("", () => TipsPanel.ShowItem(slot.itemId));
        }
        else if (slot.type == CHiddenShopData.Buff && BuffConfig.Find(slot.itemId) is { } buff)
        {
            goods.SetSprite("Icon", buff.skillicon, ResPath.BUFFS_IMG);
            goods.Require<Image>("Quality").Sprite = ResPath.LoadSprite(BuffQuality);
            goods.SetVisible("Icon", true);
            goods.SetVisible("Quality", true);
            Object.SetText("Text", Utils.GLan(buff.description));
            Object.SetText("Text1", Utils.GLan(buff.name));
            goods.OnClick("", () => GamesManager.uiMgr.OpenUI(PanelType.TIPS, ShowType.TEXTDESC, slot.itemId, goods));
        }

        if (ItemConfig.Find(slot.consumeType) is { } currency) Object.SetSprite("Icon", currency.icon, ResPath.ICON_IMG);
        Object.SetText("Text3", $"{slot.num}");
        int owned = Owned(slot.consumeType);
        Object.SetText("Text2", string.Format(owned < slot.consume ? Short : Good, owned, slot.consume));
        // What the player cannot pay for looks so: goodwill that falls short buys nothing and says nothing, so its
        // button turns grey and deaf; a currency that falls short turns it grey too, and a tap says what is missing.
        var buy = Object.Require<Button>("Button");
        bool isShort = owned < slot.consume;
        buy.Interactable = slot.consumeType != ItemId.StoryScore || !isShort;
        buy.LooksLocked = isShort;
        Object.OnClick("Button", () => Buy(slot));
    }

    private static void Buy(CHiddenShopData slot)
    {
        bool canPay = slot.consumeType == ItemId.StoryScore
            ? Modules.Chapter.AdventureScore >= slot.consume
            : Utils.IsCost(slot.consumeType, slot.consume, showTips: true);
        if (canPay) Modules.Chapter.SendBuyItem(slot);
    }
}
