namespace Mosslight.Game.Chapter;

/// <summary>
/// The stories of a run: one record for each stage that has one. At the stage's start and at its clearing it decides
/// whether the story begins, and begins it: a dialogue, a character or supply box in the arena, or the hidden shop.
/// The story's screens say that their part is over with event 18, which completes the stage's story.
/// </summary>
public sealed class AdventureManager : BaseManager
{
    private readonly bool _isTiggerAdventure = true;
    private readonly Dictionary<int, BaseAdventureCondition> _condition = [];
    private readonly List<AdventureInfo> _adventureInfos = [];

    /// <summary>Actions that wait until the screen that was given them has closed completely.</summary>
    private readonly Queue<Action> _afterClose = new();

    private ChapterModule _chapterModule = null!;

    /// <summary>The character whose shop is open or asked for, which leaves once the shop is over.</summary>
    private string _shopKeeperGuid = "";

    /// <summary>False while a plot that the manager opened is showing: its event 18 ends the plot, not the story.</summary>
    public bool isComplete { get; private set; } = true;

    /// <summary>
    /// Whether a plot is showing, the stage's shop is asked for or open, or a closed screen's action still waits for
    /// the next frame.
    /// </summary>
    public bool IsTelling => !isComplete || _afterClose.Count > 0 || _chapterModule.IsShopUnderway;

    /// <summary>The kind of the last character's task, a <see cref="StoryBrRewardTypeType"/>.</summary>
    public int AdventurType { get; private set; } = StoryBrRewardTypeType.NONE;

    /// <summary>The current stage's story, if it has one.</summary>
    public AdventureInfo? adventureInfo =>
        _chapterModule?.StageData is { } stage ? GetAdventureInfo(stage.stageId, stage.adventureId) : null;

    /// <summary>The run's stories, in the order of its stages.</summary>
    public List<AdventureInfo> adventureInfos => _adventureInfos;

    public override void init()
    {
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_ADVENTURE_STATUS, UpdateAdventureStatus);
        _chapterModule = Modules.Chapter;
        BaseAdventureCondition[] kinds = [new NoneCondition(), new GainSomeBuff(), new FinishDialog()];
        foreach (var kind in kinds) _condition[kind.getId()] = kind;
    }

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_ADVENTURE_STATUS, UpdateAdventureStatus);
        _adventureInfos.Clear();
        _condition.Clear();
    }

    public override void ForgetAccount()
    {
        ClearAdventure();
        _afterClose.Clear();
    }

    public override void update(float deltaTime)
    {
        while (_afterClose.TryDequeue(out var action)) action();
    }

    /// <summary>Runs the action in the next frame, when the screen that asked has closed for good.</summary>
    public void AfterClose(Action? action)
    {
        if (action != null) _afterClose.Enqueue(action);
    }

    public void InitAdventure(CStageData stage) => _adventureInfos.Add(new AdventureInfo
    {
        StageId = stage.stageId,
        AdventureId = stage.adventureId,
        AdventureChoiceId = stage.adventureChoiceId,
        StoryEventInfo = StoryeventConfig.Find(stage.adventureId),
    });

    public void ClearAdventure()
    {
        _adventureInfos.Clear();
        isComplete = true;
        _shopKeeperGuid = "";
    }

    public AdventureInfo? GetAdventureInfo(int stageId, int adventureId) =>
        _adventureInfos.Find(info => info.StageId == stageId && info.AdventureId == adventureId);

    public AdventureInfo? getAdventureInfoByStageId(int stageId) => _adventureInfos.Find(info => info.StageId == stageId);

    public BaseAdventureCondition? GetAdventureCondition(int id) => _condition.GetValueOrDefault(id);

    /// <summary>Offers the current stage's story a moment to begin.</summary>
    /// <param name="triggerType">A <see cref="StoryEvTypeType"/>.</param>
    /// <returns>Whether the story itself began.</returns>
    public bool StartAdventure(int triggerType)
    {
        if (adventureInfo is not { StoryEventInfo: { } story, IsComplete: false } record) return false;
        bool isRandom = triggerType is StoryEvTypeType.RANDOMSTAGESTART or StoryEvTypeType.RANDOMSTAGEEND;
        if (triggerType == story.storyEvType)
        {
            if (!CheckCondition(record, -1)) return false;
            if (!isRandom || !excutStoryPlot(record, triggerType)) excutStory();
            return _isTiggerAdventure;
        }
        if (isRandom) excutStoryPlot(record, triggerType);
        return false;
    }

    public bool CheckCondition(AdventureInfo record, int parameter)
    {
        if (record.StoryEventInfo is not { } story) return false;
        if (GetAdventureCondition(story.storyEvClientType) is not { } condition) return true;
        condition.ParamCondition = parameter;
        if (story.storyEvClientTypeParameter is [var first, ..]) condition.Condition = first;
        return condition.IsMeetCondition();
    }

    /// <summary>Shows the plot of the stage's start or end; the story follows it when this is its moment.</summary>
    public bool excutStoryPlot(AdventureInfo record, int triggerType)
    {
        if (record.StoryEventInfo is not { } story) return false;
        int plot = triggerType switch
        {
            StoryEvTypeType.RANDOMSTAGESTART => story.id1,
            StoryEvTypeType.RANDOMSTAGEEND => story.id2,
            _ => 0,
        };
        if (plot <= 0) return false;
        isComplete = false;
        OpenStory(plot, triggerType == story.storyEvType ? excutStory : null);
        return true;
    }

    public void excutStory()
    {
        if (adventureInfo is not { StoryEventInfo: { } story } record) return;
        switch (story.storyErRewardType)
        {
            case StoryErRewardTypeType.RANDOMSHOP:
                NoteChoice(record.AdventureChoiceId);
                OpenShop();
                break;
            case StoryErRewardTypeType.RANDOMBRANCH:
                OpenStory(record.AdventureChoiceId, null);
                break;
            case StoryErRewardTypeType.RANDOMNPC:
                PlaceCharacter(record);
                break;
        }
    }

    public void OpenStory(int dialogId, Action? callBack)
    {
        if (StorybranchConfig.Find(dialogId) is not { } step)
        {
            Log.error("随机对话，对话ID不配置错误！");
            return;
        }
        if (step.uitype == 1) GamesManager.uiMgr.OpenUI(PanelType.JUANZHOU, dialogId, callBack!);
        else if (step.uitype == 0) GamesManager.uiMgr.OpenUI(PanelType.STORY, "", dialogId, callBack!);
    }

    public bool IsExpectAdventure(int adventureId, int adventureChoiceId, int avatarType) =>
        StoryeventConfig.Find(adventureId) is { storyErRewardType: StoryErRewardTypeType.RANDOMNPC }
        && MonsterConfig.Find(adventureChoiceId)?.type == avatarType;

    /// <summary>The hero has reached a story character.</summary>
    public void ExecuteNpcTask(int monsterId, string guid)
    {
        if (MonsterConfig.Find(monsterId) is not { } character) return;
        int[] data = character.itemIdNum;
        switch (character.storyBrRewardType)
        {
            case StoryBrRewardTypeType.GOON or StoryBrRewardTypeType.RANDOMGOON:
                AdventurType = StoryBrRewardTypeType.RANDOMGOON;
                if (data is []) Log.warn($"希望对话，却没没有对话ID！MonsterID:{monsterId}");
                else GamesManager.uiMgr.OpenUI(PanelType.STORY, guid, PickNext(character.storyBrRewardType, data));
                break;
            case StoryBrRewardTypeType.ITEM:
                AdventurType = StoryBrRewardTypeType.ITEM;
                GiveGifts(data, guid);
                break;
            case StoryBrRewardTypeType.BUFF:
                AdventurType = StoryBrRewardTypeType.BUFF;
                GiveBuff(monsterId, data, guid);
                break;
            case StoryBrRewardTypeType.RANDOMSHOP:
                AdventurType = StoryBrRewardTypeType.RANDOMSHOP;
                _shopKeeperGuid = guid;
                OpenShop();
                break;
            case StoryBrRewardTypeType.HEALER or StoryBrRewardTypeType.DEMONTRADE or StoryBrRewardTypeType.MASTER
                or StoryBrRewardTypeType.FLOP:
                AdventurType = character.storyBrRewardType;
                openStoryReward(guid, character.storyBrRewardType);
                break;
        }
    }

    public void openStoryReward(string guid, int rewardType)
    {
        var ui = GamesManager.uiMgr;
        if (ui.IsExist(PanelType.STORYREWARD)) ui.ShowWnd(PanelType.STORYREWARD, guid, rewardType);
        else ui.OpenUI(PanelType.STORYREWARD, guid, rewardType);
    }

    /// <summary>The next step of GOON (the first) or of RANDOMGOON (any).</summary>
    public static int PickNext(int rewardType, int[] steps) =>
        rewardType == StoryBrRewardTypeType.RANDOMGOON ? steps[Utils.randomInt(0, steps.Length - 1)] : steps[0];

    /// <summary>Reads (item, count) pairs; an odd last number is left out.</summary>
    public static List<CPair> PairsOf(int[] data) =>
        [.. data.Chunk(2).Where(pair => pair.Length == 2).Select(pair => new CPair(pair[0], pair[1]))];

    /// <summary>A step's gifts: paid with the run, the story told that it is done, and the gifts shown.</summary>
    public static void GiveGifts(List<CPair> gifts)
    {
        foreach (var gift in gifts) Modules.Chapter.addStageReward(gift);
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
        GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, gifts);
    }

    /// <summary>A step's blessing: the story told that it is done, and the buff laid on the hero and named.</summary>
    public static void GiveBlessing(int buffId)
    {
        GamesManager.eventMgr.Broadcast(EventIDType.UPDATE_ADVENTURE_STATUS);
        if (GamesManager.avatarMgr.mainPlayer is not { } hero) return;
        GamesManager.buffMgr.addBuff(hero.info.guid, buffId, "", true);
        GamesManager.localDataMgr.SaveAgainIfPassed();
        if (BuffConfig.Find(buffId) is { } blessing) TipsTextItem.Announce(blessing);
    }

    /// <summary>Completes the current stage's story, unless this event only ends a plot.</summary>
    public void UpdateAdventureStatus(object[]? args)
    {
        if (!isComplete)
        {
            isComplete = true;
            return;
        }
        if (adventureInfo is not { } record) return;
        record.IsComplete = true;
        GamesManager.localDataMgr.SaveAdventureToLocal(StoryEvSaveTypeType.COMPLETESAVE);
        if (GamesManager.sceneMgr.isPassLevel) _chapterModule.UpdateStageStatus();

        // A story told at the clearing, or at the end of the chapter, pays the clearing that waited for it. So does one
        // that began with the stage and whose character is met only after the last foe fell: met in the fight, the
        // clearing would have paid at once, and the stage's experience must not hang on when the hero walked up.
        int? told = record.IsSupplyBox ? null : record.StoryEventInfo?.storyEvType;
        if (told is StoryEvTypeType.RANDOMSTAGEEND or StoryEvTypeType.FINISH
            || (told is StoryEvTypeType.RANDOMSTAGESTART or StoryEvTypeType.LEVELIDSTART && GamesManager.sceneMgr.isPassLevel))
            GamesManager.eventMgr.Broadcast(EventIDType.PASSLEVELREFRESH_EXP);

        // Any other story that ends in a cleared stage pays nothing, so no experience opens the door: the story's end
        // must, or a shop that no one keeps leaves the way on looking shut.
        GamesManager.sceneMgr.OpenTheDoorIfNothingWaits();
    }

    /// <summary>The server has called off the story's shop or card flip.</summary>
    public void UpdateAdventureStatus(int adventureId)
    {
        foreach (var record in _adventureInfos.Where(record => record.AdventureId == adventureId))
            record.IsComplete = true;
        if (adventureInfo is { IsComplete: true }) PassWaitingStage();
    }

    /// <summary>The shop is over, bought from, closed or called off: its keeper leaves, and the way out opens.</summary>
    public void ReleaseShopKeeper()
    {
        if (_shopKeeperGuid == "") return;
        (string guid, _shopKeeperGuid) = (_shopKeeperGuid, "");
        LetGo(guid);
    }

    /// <summary>A character whose task is done leaves, and the way out opens if the stage is clear.</summary>
    public static void LetGo(string guid)
    {
        if (guid == "") return;
        GamesManager.sceneMgr.UpdatePassStageTime();
        GamesManager.avatarMgr.destroyAvatar(guid, false);
        GamesManager.sceneMgr.OpenTheDoor();
    }

    /// <summary>A cleared stage whose end waited for its story is passed now, whatever the story was.</summary>
    private void PassWaitingStage()
    {
        if (GamesManager.sceneMgr.isPassLevel && _chapterModule.StageData is { isPass: false })
            GamesManager.eventMgr.Broadcast(EventIDType.PASSLEVELREFRESH_EXP);
    }

    /// <summary>
    /// Asks for the story's shop. Without the steps that lead to it (a plot that closed in between forgets them) there
    /// is none to ask for, and the story ends as if it had been closed: its keeper must not keep the way out shut.
    /// </summary>
    private void OpenShop()
    {
        if (!_chapterModule.SendOpenShop()) _chapterModule.EndShop();
    }

    /// <summary>Notes the stage's choice as a step, unless the stage's own plot is showing.</summary>
    private void NoteChoice(int choiceId)
    {
        if (_chapterModule.StageData is not { } stage || adventureInfo?.StoryEventInfo is not { } story) return;
        if (stage.adventureChoiceId != story.id1 && stage.adventureChoiceId != story.id2)
            _chapterModule.AdventureInfo.triggers.Add(choiceId);
    }

    private void PlaceCharacter(AdventureInfo record)
    {
        if (IsExpectAdventure(record.AdventureId, record.AdventureChoiceId, AvatarType.NPC)
            || IsExpectAdventure(record.AdventureId, record.AdventureChoiceId, AvatarType.GUARD))
        {
            NoteChoice(_chapterModule.StageData?.adventureChoiceId ?? 0);
            GamesManager.sceneMgr.generatorNPC(record.AdventureChoiceId);
        }
        else if (IsExpectAdventure(record.AdventureId, record.AdventureChoiceId, AvatarType.MONSTER))
        {
            record.IsSupplyBox = true;
            GamesManager.sceneMgr.createMonster(record.AdventureChoiceId);
            UpdateAdventureStatus(null);
        }
    }

    private void GiveGifts(int[] data, string guid)
    {
        var gifts = PairsOf(data);
        foreach (var gift in gifts) _chapterModule.addStageReward(gift);
        if (gifts.Count > 0)
        {
            UpdateAdventureStatus(null);
            GamesManager.uiMgr.OpenUI(PanelType.ITEMPREVIEW, gifts, guid);
        }
        if (_chapterModule.StageData is { } stage) _chapterModule.SaveStageAdventureInfo(stage.adventureChoiceId);
        _chapterModule.AdventureInfo.triggers.Clear();
    }

    private void GiveBuff(int monsterId, int[] data, string guid)
    {
        if (data is [var buffId, ..])
        {
            UpdateAdventureStatus(null);
            if (GamesManager.avatarMgr.mainPlayer is { } hero)
                GamesManager.buffMgr.addBuff(hero.info.guid, buffId, "", true);

            // The stage was saved as its story ended, just before the gift.
            GamesManager.localDataMgr.SaveAgainIfPassed();
        }
        else Log.warn($"想从NPC处获得BUFF，却没有BUFF ID！MonsterID:{monsterId}");

        // Given or not, the character has nothing more to offer, and must not keep the way out shut.
        LetGo(guid);
        _chapterModule.AdventureInfo.triggers.Clear();
    }
}
