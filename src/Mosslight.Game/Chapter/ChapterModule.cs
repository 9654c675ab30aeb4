namespace Mosslight.Game.Chapter;

/// <summary>
/// The campaign: the map of chapters, the run in progress and all that happens in it. This file holds what they share
/// and sorts the messages; each subject has a file of its own.
/// </summary>
public sealed partial class ChapterModule() : BaseModule(ModuleType.CHAPTER)
{
    private readonly MultiRewardLoginNotify _multiRewardNotify = new();
    private bool _inFighting;

    /// <summary>The run; null, or without stages, when there is none.</summary>
    public CCurrChapterData? CurChapterData { get; set; } = new();

    /// <summary>The run's tallies, until the server has confirmed its end.</summary>
    public CEndChapterReq? CEndChapterData { get; private set; }

    public CGetedStageRewards cGetedStageRewards { get; private set; } = new();

    /// <summary>From entering a chapter until the server has confirmed its end, or it is left.</summary>
    public bool isInFighting => _inFighting;

    /// <summary>What the run's stories have earned, to be spent in the hidden shop.</summary>
    public int AdventureScore { get; set; }

    /// <summary>How many rewards are being multiplied at present.</summary>
    public int MultiRewardCount => _multiRewardNotify.rewards.Count;

    public override void AddListener()
    {
        RegisterMessage<ChapterNotify>();
        RegisterMessage<MaxCopyIdNotify>();
        RegisterMessage<ChapterOpenNotify>();
        RegisterMessage<EnterChapterResp>();
        RegisterMessage<EndChapterResp>();
        RegisterMessage<OpenHiddenShopResp>();
        RegisterMessage<BuyHiddenShopItemResp>();
        RegisterMessage<OpenBossPokerResp>();
        RegisterMessage<BossPokerResp>();
        RegisterMessage<LeaveChapterResp>();
        RegisterMessage<ReviveResp>();
        RegisterMessage<CloseHiddenShopResp>();
        RegisterMessage<OpenHiddenCopyResp>();
        RegisterMessage<AdventureFailureNotify>();
        RegisterMessage<MultiRewardLoginNotify>();
        RegisterMessage<MultiRewardUpdateNotify>();
        RegisterMessage<EndChapterVideoResp>();
    }

    public override void ForgetAccount()
    {
        (CurChapterData, CEndChapterData, cGetedStageRewards) = (new(), null, new());
        _awaitedEntry = null;
        (_inFighting, AdventureScore, difficultyNum, _shopStageId) = (false, 0, FirstDifficulty, -1);
        _multiRewardNotify.rewards.Clear();
    }

    public override void onReceiveMsg(Message data)
    {
        switch (data)
        {
            case ChapterNotify map: OnMap(map); break;
            case MaxCopyIdNotify progress: OnProgress(progress); break;
            case ChapterOpenNotify opened: OnChapterOpened(opened); break;
            case EnterChapterResp entered: OnEnterChapter(entered); break;
            case EndChapterResp: OnEndChapter(); break;
            case ReviveResp revived: OnRevive(revived); break;
            case OpenHiddenShopResp offer: OnShopOffer(offer); break;
            case BuyHiddenShopItemResp bought: OnBought(bought); break;
            case OpenBossPokerResp dealt: OnCardsDealt(dealt); break;
            case BossPokerResp turned: OnCardTurned(turned); break;
            case AdventureFailureNotify failure: OnStoryCalledOff(failure); break;
            case EndChapterVideoResp boxed: onReEndChapterVideoReq(boxed); break;
            case MultiRewardLoginNotify multipliers: OnMultipliers(multipliers); break;
            case MultiRewardUpdateNotify changed: OnMultiplierChanged(changed.reward); break;
        }
    }

    private void OnMultipliers(MultiRewardLoginNotify multipliers)
    {
        _multiRewardNotify.rewards.AddRange(multipliers.rewards);
        GamesManager.uiMgr.OnEvent(PanelType.MAIN, UIEventType.REFRESH);
    }

    private void OnMultiplierChanged(RewardInfo changed)
    {
        _multiRewardNotify.rewards.Find(held => held.type == changed.type)?.CopyFrom(changed);
        GamesManager.uiMgr.OnEvent(PanelType.MAIN, UIEventType.REFRESH);
    }
}
