namespace Mosslight.Game.Chapter;

// What the run's stories ask of the server: the hidden shop, the card flip, and the victory's extra box.
public sealed partial class ChapterModule
{
    private readonly List<CBossPokerData> _cBossPokerDatas = [];
    private CHiddenShopData? _curBuyGoodsData;
    private int _boxIdx;
    private int _hadBossRewardCount;

    /// <summary>The stage whose hidden shop is asked for or open, or -1.</summary>
    private int _shopStageId = -1;

    /// <summary>The steps of the current stage's story, gathered for the hidden shop.</summary>
    public CAdventureData AdventureInfo { get; } = NoStory();

    /// <summary>The hidden shop's last offer. It stays until the next one replaces it.</summary>
    public COpenHiddenShop ShopInfo { get; } = new();

    /// <summary>Picks of the card flip still allowed, as the server last said; the flip's screen sets it too.</summary>
    public int hadBossRewardCount { get => _hadBossRewardCount; set => _hadBossRewardCount = value; }

    /// <summary>The position of the card that was turned last.</summary>
    public int getBoxIdx => _boxIdx;

    /// <summary>
    /// Whether the current stage's hidden shop is asked for and not yet over. Its story ends only with the shop, so
    /// nothing else of the story may take the screen before that, not even while the offer is on its way.
    /// </summary>
    public bool IsShopUnderway => _shopStageId >= 0 && _shopStageId == StageData?.stageId;

    public void ClearAdventureInfo()
    {
        (AdventureInfo.stageId, AdventureInfo.adventureId) = (-1, -1);
        AdventureInfo.triggers.Clear();
    }

    /// <summary>Asks for the hidden shop of the current stage's story, which needs the steps that led to it.</summary>
    /// <returns>Whether it was asked for.</returns>
    public bool SendOpenShop()
    {
        if (StageData is not { } stage) return false;
        (AdventureInfo.stageId, AdventureInfo.adventureId) = (stage.stageId, stage.adventureId);
        if (AdventureInfo.triggers.Count == 0)
        {
            Log.log("SendOpenShop Params Error Or Empty!");
            return false;
        }
        SendMessage(new OpenHiddenShopReq { stageId = stage.stageId, trigger = AdventureInfo.CopyAs<AdventureData>() });
        _shopStageId = stage.stageId;
        return true;
    }

    public void SendBuyItem(CHiddenShopData data)
    {
        _curBuyGoodsData = data;
        SendMessage(new BuyHiddenShopItemReq { index = data.index });
    }

    /// <summary>Takes the price of the slot bought from the story score, if it was priced in score.</summary>
    public void UpdateAdventureScore(int index)
    {
        foreach (var slot in ShopInfo.shopData.Where(slot => slot.index == index && slot.consumeType == ItemId.StoryScore))
            AdventureScore -= slot.consume;
    }

    /// <summary>
    /// A hidden shop that is over, whether by a purchase, its close button or an empty offer: the conversation that
    /// asked for it has nothing more to say either.
    /// </summary>
    public void EndShop()
    {
        _shopStageId = -1;
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
        GamesManager.resume();
        ClearAdventureInfo();
        GamesManager.adventureMgr.ReleaseShopKeeper();
        GamesManager.uiMgr.CloseUI(PanelType.STORY);
    }

    public void SendOpenBossPokerReq()
    {
        if (StageData is not { } stage)
        {
            Log.log("SendOpenBossPoker StageData is null");
            return;
        }
        int story = GamesManager.adventureMgr.adventureInfo?.AdventureId ?? 0;
        SendMessage(new OpenBossPokerReq { stageId = stage.stageId, adventureId = story });
    }

    public void SendBossPokerReq(int index)
    {
        if (StageData is not { } stage) Log.log("SendBossPoker StageData is null");
        else SendMessage(new BossPokerReq { stageId = stage.stageId, choiceId = index });
    }

    public void SendBossPokerAdReq(int index)
    {
        if (StageData is not { } stage) Log.log("SendBossPokerAd StageData is null");
        else SendMessage(new BossPokerAdReq { stageId = stage.stageId, choiceId = index });
    }

    /// <summary>The first card held with this id.</summary>
    public CBossPokerData? getBossPokerDataByIdx(int boxId) => _cBossPokerDatas.Find(card => card.boxId == boxId);

    /// <summary>The card held at this position; null past the end.</summary>
    public CBossPokerData? getCBossPokerDataByIdx(int index) => _cBossPokerDatas.ElementAtOrDefault(index);

    public void SendEndChapterVideoReq(int chapterId) => SendMessage(new EndChapterVideoReq { chapterId = chapterId });

    public void onReEndChapterVideoReq(EndChapterVideoResp reply) =>
        GamesManager.uiMgr.OnEvent(PanelType.VICTORY, UIEventType.REFRESHVICTORYBOXREWARD, reply.item.CopyAs<CPair>());

    private static CAdventureData NoStory() => new() { stageId = -1, adventureId = -1 };

    private void OnShopOffer(OpenHiddenShopResp offer)
    {
        ShopInfo.shopData.Clear();
        ShopInfo.shopData.AddRange(offer.shopData.Select(slot => slot.CopyAs<CHiddenShopData>()));
        if (ShopInfo.shopData.Count > 0) GamesManager.uiMgr.OpenUI(PanelType.SHOP);
        else EndShop();
        ClearAdventureInfo();
    }

    private void OnBought(BuyHiddenShopItemResp reply)
    {
        if (reply.index < 0) return;
        UpdateAdventureScore(reply.index);
        GamesManager.uiMgr.CloseUI(PanelType.SHOP);

        // The slot that the server sold: a second tap before its answer names another, whose request went nowhere.
        if ((ShopInfo.shopData.Find(slot => slot.index == reply.index) ?? _curBuyGoodsData) is not { } bought) return;

        if (bought.type == CHiddenShopData.Item)
        {
            // One unit, whatever the slot showed, as the server hands over.
            addStageReward(new CPair(bought.itemId, 1));
            if (ItemConfig.Find(bought.itemId) is { } item) AnnounceGoods(item.name);
        }
        else if (bought.type == CHiddenShopData.Buff)
        {
            if (BuffConfig.Find(bought.itemId) is { } buff) AnnounceGoods(buff.name);
            if (GamesManager.avatarMgr.mainPlayer is { } hero)
                GamesManager.buffMgr.addBuff(hero.info.guid, bought.itemId, "", true);
            GamesManager.localDataMgr.SaveAgainIfPassed();
        }
    }

    private static void AnnounceGoods(int name) =>
        GamesManager.tipsMgr.AddTips(Utils.GLan(TextId.GoodsBought, Utils.GLan(name)), "#FFFFFF", 0.2f, 0.5f);

    private void OnCardsDealt(OpenBossPokerResp dealt)
    {
        _cBossPokerDatas.Clear();
        _cBossPokerDatas.AddRange(dealt.datas.Select(card => new CBossPokerData
        {
            boxId = card.boxId,
            item = card.item.CopyAs<CPair>(),
            buffId = card.buffId,
        }));
        _hadBossRewardCount = dealt.count;
        GamesManager.uiMgr.OnEvent(PanelType.STORYREWARD, UIEventType.STORYREWARDOPENPANEL);
    }

    private void OnCardTurned(BossPokerResp turned)
    {
        _boxIdx = turned.choiceId;
        if (getBossPokerDataByIdx(turned.boxId) is not { } card) return;
        var won = new CPair(card.item.key, 0);
        if (card.item.key > 0)
        {
            won.value = card.item.value;
            addStageReward(won.CopyAs<CPair>());
        }
        _hadBossRewardCount = turned.count;
        GamesManager.uiMgr.OnEvent(PanelType.STORYREWARD, UIEventType.STORYREWARDGETBOX, won, card.buffId);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
    }

    private void OnStoryCalledOff(AdventureFailureNotify failure)
    {
        var ui = GamesManager.uiMgr;
        switch (failure.type)
        {
            case AdventureFailureType.HIDDEN_SHOP:
                _shopStageId = -1;
                GamesManager.adventureMgr.UpdateAdventureStatus(failure.adventureId);
                ui.CloseUI(PanelType.STORY);
                ui.CloseUI(PanelType.SHOP);
                GamesManager.adventureMgr.ReleaseShopKeeper();
                break;
            case AdventureFailureType.BOSS_POKER:
                ui.GetPanelById<StoryRewardPanel>(PanelType.STORYREWARD)?.HideFromOutside();
                break;
        }
    }
}
