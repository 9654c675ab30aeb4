namespace Mosslight.Game.Battle;

/// <summary>Runs the stages of a chapter, one at a time: loading, waves, clearing, the door, and leaving.</summary>
public sealed partial class ScenesManager : BaseManager
{
    /// <summary>One handler for each <see cref="TriggerAreaType"/>, in their order.</summary>
    private readonly TriggerArea[] _triggerAreas =
        [new MonsterTriggerArea(), new DoorTriggerArea(), new RewardTriggerArea()];

    private LevelInfo? _levelInfo;
    private SceneObject _commonLayer = null!;
    private SceneObject _playerLayer = null!;
    private ChapterModule _chapterModule = null!;
    private PetModule _petModule = null!;

    /// <summary>Milliseconds of fighting in this stage.</summary>
    private int _levelTime;

    /// <summary>A <see cref="FightStateType"/>. Time, areas and waves advance only in FIGHT.</summary>
    public int fightState;

    /// <summary>The current Stage row; 0 without a run.</summary>
    public int getCurLevelId => _chapterModule.StageData?.stageId ?? 0;

    /// <summary>
    /// Reading this leaves the battle and starts the prologue again, if it is unfinished; it is then true.
    /// </summary>
    public bool isprologueChapters
    {
        get
        {
            if (_chapterModule.PrologueData?.Find(chapter => !chapter.finished) is not { } unfinished) return false;
            exitScene();
            _chapterModule.SendEnterChapter(unfinished.chapterId, false);
            return true;
        }
    }

    private StageplanConfig? Plan => StageplanConfig.Find(_chapterModule.StageData?.copyId ?? 0);

    private static AvatarManager Avatars => GamesManager.avatarMgr;

    public override void init()
    {
        GamesManager.eventMgr.RegisterEventListener(EventIDType.PASSLEVELREFRESH_EXP, PassStage);
        GamesManager.eventMgr.RegisterEventListener(EventIDType.ALLDROPFLYTOPLAYER, rewardsFlyToPlayer);
        isUpdateFrame = false;
        _commonLayer = new SceneObject("commonLayer");
        _playerLayer = new SceneObject("playerLayer");
        _chapterModule = Modules.Chapter;
        _petModule = Modules.Pet;
        if (GameBoot.IsDev) new SceneObject(nameof(KeyboardControll)).Add<KeyboardControll>();
    }

    public override void update(float deltaTime)
    {
        if (fightState != FightStateType.FIGHT) return;
        _levelTime += (int)deltaTime;
        OfferDueClosingStory();
        foreach (var areas in _triggerAreas) areas.update();
        checkMonsterGenerator(deltaTime);
    }

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.PASSLEVELREFRESH_EXP, PassStage);
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.ALLDROPFLYTOPLAYER, rewardsFlyToPlayer);
    }

    /// <summary>The stage's own list of items and counts.</summary>
    public List<CPair> getCurStageReward() => _chapterModule.StageData?.rewards ?? [];

    public int getCurStageExp() => _chapterModule.StageData?.fightExp ?? 0;

    public bool isHaveBoss(int monsterId) =>
        Plan?.bossList.Chunk(2).Any(pair => pair is [var id, _] && id == monsterId) ?? false;

    public void addTriggerArea(TriggerAreaInfo areaInfo) => getTriggerArea(areaInfo.type)?.addTriggerArea(areaInfo);

    public TriggerArea? getTriggerArea(int type) => _triggerAreas.ElementAtOrDefault(type - 1);

    public void UpdatePassStageTime() => _chapterModule.UpdatePassStageTime(_levelTime);
}
