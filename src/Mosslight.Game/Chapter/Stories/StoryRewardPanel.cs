namespace Mosslight.Game.Chapter;

/// <summary>The faces of the story reward screen.</summary>
public enum StoryRewardType { None = 0, ZongShi = 1, EMo = 2, YiLiaoBing = 3, FanPai = 4 }

/// <summary>
/// What a story character offers instead of a conversation: the master's blessing for a video, the demon's trade,
/// the healer's choice, or the card flip. Opens with (character's guid, its <see cref="StoryBrRewardTypeType"/>). When
/// it is done the screen hides and waits for the next character; the character leaves and the way out opens. This
/// file: the opening, the three buff faces and the ending; the card flip has a file of its own.
/// </summary>
[Panel(PanelType.STORYREWARD)]
public sealed partial class StoryRewardPanel : BaseUIPanel
{
    private const string Master = "ZongshiPanel";
    private const string Demon = "EmoPanel";
    private const string Healer = "YiliaobingPanel";
    private const string Flip = "FanPaiPanel";
    private const float CardWidth = 640, HealerHeight = 760, HealerShortHeight = 610, HealerShortMiddle = 75;
    private static readonly Vector3 TradeBeside = new(-162, -300, 0);
    private static readonly Vector3 TradeAlone = new(0, -300, 0);

    private static readonly (string Path, int Text)[] Captions =
    [
        ($"{Master}/Text", TextId.MasterOffer),
        ($"{Master}/btnLookVideo/Text", TextId.MasterVideo),
        ($"{Master}/Title", TextId.MasterTitle),
        ($"{Demon}/Title", TextId.DemonTitle),
        ($"{Demon}/btnExchange/no", TextId.DemonTrade),
        ($"{Demon}/btnvideo/no", TextId.DemonVideo),
        ($"{Healer}/Text", TextId.HealerOffer),
        ($"{Healer}/Title", TextId.HealerTitle),
        ($"{Healer}/btnenter/Text (1)", TextId.HealerBoth),
        ($"{Healer}/btnenter/no", TextId.HealerVideo),
        ($"{Flip}/Title", TextId.FlipTitle),
        ($"{Flip}/text", TextId.FlipPicksLeft),
        ($"{Flip}/BtnAgain/Text", TextId.FlipAgain),
        ($"{Flip}/BtnDoNot/Text", TextId.FlipDone),
    ];

    private readonly List<int> buffIds = [];
    private string npcGuid = "";
    private string playerGuid = "";
    private StoryRewardType storyRewardType;

    /// <summary>Whether this showing has had its ending: it happens once, however the screen goes.</summary>
    private bool _isEnded = true;

    /// <summary>A video that ends after its character has gone, or after the next one came, grants nothing.</summary>
    private readonly ScreenVideos _videos = new();

    private SceneObject _healerFirst = null!, _healerSecond = null!;

    /// <summary>Whether a character's offer is up, or its cards are awaited, and holds the fight still.</summary>
    public bool IsShowing => !_isEnded;

    /// <summary>The face shown.</summary>
    public StoryRewardType Face => storyRewardType;

    /// <summary>The buffs on offer, in order.</summary>
    public IReadOnlyList<int> Offered => buffIds;

    public override void onInit()
    {
        playerGuid = GamesManager.avatarMgr.mainPlayer?.info.guid ?? "";
        foreach (var (path, text) in Captions) SetText(path, Utils.GLan(text));
        (_healerFirst, _healerSecond) = (Child($"{Healer}/icon1"), Child($"{Healer}/icon2"));

        OnClick($"{Master}/btnLookVideo",
            () => _videos.Reward(AdvertisePointTypeType.ADADDATTR, () => GrantAll(except: 0)));
        OnClick($"{Master}/btnZSBack", Finish);
        OnClick($"{Demon}/btnExchange", () => GrantAll(except: 0));
        OnClick($"{Demon}/btnvideo", () =>
            _videos.Reward(AdvertisePointTypeType.ADDEMONTRADE, () => GrantAll(except: GlobalConfig.demontradecost)));
        OnClick($"{Demon}/btnEMoBack", Finish);
        OnClick($"{Healer}/btnenter",
            () => _videos.Reward(AdvertisePointTypeType.ADFIRSTAID, () => GrantAll(except: 0)));
        _healerFirst.OnClick("", () => TakeHealerBuff(_healerFirst));
        _healerSecond.OnClick("", () => TakeHealerBuff(_healerSecond));
        InitFlip();
    }

    public override void onShow(object[] param)
    {
        GamesManager.pause();
        _isEnded = false;
        _videos.Forget();
        if (param is not [string guid, int kind, ..])
        {
            Finish();
            return;
        }
        lookVideo = false;
        Modules.Chapter.hadBossRewardCount = 1;
        buffIds.Clear();
        boxResultItem.Clear();
        boxResultBuff.Clear();
        npcGuid = guid;
        if (playerGuid == "") playerGuid = GamesManager.avatarMgr.mainPlayer?.info.guid ?? "";

        switch (kind)
        {
            case StoryBrRewardTypeType.HEALER: ShowHealer(); break;
            case StoryBrRewardTypeType.DEMONTRADE: ShowDemon(); break;
            case StoryBrRewardTypeType.MASTER: ShowMaster(); break;
            case StoryBrRewardTypeType.FLOP: AwaitCards(); break;
            default: Finish(); break;
        }
    }

    public override object? onEvent(string action, object[] param)
    {
        switch (action, param)
        {
            case (UIEventType.STORYREWARDOPENPANEL, _): ShowCards(); break;
            case (UIEventType.STORYREWARDGETBOX, [CPair won, int buffId]): ShowWon(won, buffId); break;
            case (UIEventType.REFRESHFANPAIBOXANI, [int position]): TossWon(position); break;
        }
        return null;
    }

    public override void onUpdate(float deltaTime)
    {
        if (isShowFanPaiAni) PlayFlip(deltaTime);
    }

    /// <summary>Only a screen that is still showing has its ending left to run.</summary>
    public override void onDestroy()
    {
        EndShowing();
        isShowFanPaiAni = false;
    }

    /// <summary>The server has called the card flip off: the screen goes as if its player had closed it.</summary>
    public void HideFromOutside()
    {
        GamesManager.uiMgr.ShowOrHideWnd(this, false);
        EndShowing();
    }

    /// <summary>
    /// Draws one buff by weight from (buff, weight) pairs, among those that the hero does not yet hold to their
    /// limit; 0 when there is none.
    /// </summary>
    public int getParamBuff(int[] pairs)
    {
        var held = GamesManager.buffMgr.getBuffIdsByGUID(playerGuid) ?? [];
        var eligible = pairs.Chunk(2).Where(pair => pair.Length == 2 && IsBelowLimit(pair[0])).ToList();
        int sum = eligible.Sum(pair => pair[1]);
        if (sum <= 0) return 0;
        int draw = Utils.randomInt(1, sum);
        foreach (var pair in eligible)
        {
            if ((draw -= pair[1]) <= 0) return pair[0];
        }
        return 0;

        bool IsBelowLimit(int buffId)
        {
            if (BuffConfig.Find(buffId) is not { } buff) return false;
            int limit = buff.superpose == 1 ? 1 : buff.superposeparam;
            int stacks = held.Find(entry => entry.key == buffId)?.value ?? 0;
            return stacks < limit;
        }
    }

    private void ShowFace(string face)
    {
        foreach (string each in (string[])[Master, Demon, Healer, Flip]) SetVisible(each, each == face);
    }

    private void ShowMaster()
    {
        storyRewardType = StoryRewardType.ZongShi;
        ShowFace(Master);
        int reward = getParamBuff(GlobalConfig.masterreward);
        bool isOffered = BuffConfig.Find(reward) is { } buff && ShowBuff(Master, buff);
        SetVisible($"{Master}/icon", isOffered);
        if (isOffered) buffIds.Add(reward);
        else ShowNoBuff(Master);
    }

    private void ShowDemon()
    {
        storyRewardType = StoryRewardType.EMo;
        ShowFace(Demon);
        var trade = Child($"{Demon}/btnExchange");
        trade.LocalPosition = TradeBeside;
        bool hasVideo = Modules.Chapter.allDuiHuanCount > 0;
        SetVisible($"{Demon}/btnvideo", hasVideo);
        if (hasVideo) Modules.Chapter.allDuiHuanCount--;
        else trade.LocalPosition = TradeAlone;

        int cost = GlobalConfig.demontradecost;
        string price = BuffConfig.Find(cost) is { } due ? Utils.GLan(due.description) : "";
        SetText($"{Demon}/Text", Utils.GLan(TextId.DemonAsks, price));
        int reward = getParamBuff(GlobalConfig.demontradereward);
        bool isOffered = cost > 0 && BuffConfig.Find(reward) is { } buff
            && ShowBuff(Demon, buff);
        SetVisible($"{Demon}/icon", isOffered);
        if (isOffered) buffIds.AddRange([reward, cost]);
        else ShowNoBuff(Demon);
    }

    private void ShowHealer()
    {
        storyRewardType = StoryRewardType.YiLiaoBing;
        ShowFace(Healer);
        var stage = Modules.Chapter.StageData;
        bool offersVideo = stage != null && StageConfig.Find(stage.stageId)?.advertising == 1;
        SetVisible($"{Healer}/btnenter", offersVideo);

        // Without the video's offer the card ends under the line that says how to choose.
        var (middle, height) = offersVideo ? (0f, HealerHeight) : (HealerShortMiddle, HealerShortHeight);
        Child($"{Healer}/Frame").LocalPosition = new Vector3(0, middle, 0);
        Require<UiRect>($"{Healer}/Frame").Resize(new Vector2(CardWidth, height));
        if (GlobalConfig.healerright > 0) buffIds.Add(GlobalConfig.healerright);
        if (getParamBuff(GlobalConfig.healerleft) is > 0 and var drawn) buffIds.Add(drawn);

        (SceneObject Icon, string Text)[] places = [(_healerFirst, "text1"), (_healerSecond, "text2")];
        for (int i = 0; i < places.Length; i++)
        {
            var (icon, text) = places[i];
            var buff = BuffConfig.Find(buffIds.ElementAtOrDefault(i));
            icon.Active = buff != null;
            Child(Healer).SetText(text, buff != null ? Utils.GLan(buff.description) : "");
            if (buff == null) continue;
            icon.SetSprite("", buff.skillicon, ResPath.BUFFS_IMG);
            icon.Name = $"{buff.id}";
            icon.Require<Button>().Interactable = true;
        }
    }

    /// <summary>The skill on offer, named under its icon as the skill picks name theirs, and what it does.</summary>
    private bool ShowBuff(string face, BuffConfig buff)
    {
        SetSprite($"{face}/icon", buff.skillicon, ResPath.BUFFS_IMG);
        SetText($"{face}/Name", Utils.GLan(buff.name));
        SetText($"{face}/text1", Utils.GLan(buff.description));
        return true;
    }

    private void ShowNoBuff(string face)
    {
        SetText($"{face}/Name", "");
        SetText($"{face}/text1", "");
    }

    private void TakeHealerBuff(SceneObject icon)
    {
        if (int.TryParse(icon.Name, out int buffId) && buffIds.Contains(buffId)) Grant(buffId);
        Finish();
    }

    private void GrantAll(int except)
    {
        foreach (int buffId in buffIds.Where(id => except <= 0 || id != except)) Grant(buffId);
        Finish();
    }

    /// <summary>
    /// The buff counts in the run's tally, and among the skills that the hero has learned; it is named over the fight.
    /// </summary>
    private void Grant(int buffId)
    {
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return;
        GamesManager.buffMgr.addBuff(hero.info.guid, buffId, hero.info.guid, true);
        hero.info.AddLearnedBuffByBuffId(buffId);
        GamesManager.localDataMgr.SaveAgainIfPassed();
        if (BuffConfig.Find(buffId) is { } buff) TipsTextItem.Announce(buff);
    }

    /// <summary>Every way of leaving: the story is over, the character leaves, and the screen waits, hidden.</summary>
    private void Finish()
    {
        EndShowing();
        GamesManager.uiMgr.ShowOrHideWnd(this, false);
    }

    private void EndShowing()
    {
        if (_isEnded) return;
        _isEnded = true;
        _videos.Forget();
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
        if (npcGuid != "")
        {
            GamesManager.sceneMgr.UpdatePassStageTime();
            GamesManager.avatarMgr.destroyAvatar(npcGuid, false);
        }
        npcGuid = "";

        // A skill reel that came up over the card keeps the fight still until its pick is made.
        if (GamesManager.uiMgr.GetPanelById<SkillPanel>(PanelType.SKILL) is not { IsOffering: true }) GamesManager.resume();
        GamesManager.sceneMgr.OpenTheDoor();
    }
}
