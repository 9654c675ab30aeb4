namespace Mosslight.Game.Battle;

// After the last monster: the closing story, the experience, and the door.
public sealed partial class ScenesManager
{
    /// <summary>
    /// Set once this stage's clearing has been paid for, since both a kill and a story may ask for it.
    /// </summary>
    private bool isShow;

    private bool _isPlayerLevelUp;

    /// <summary>A stage without monsters is clear already, and owes its story the clearing's turn.</summary>
    private bool _isClosingStoryDue;

    /// <summary>Whether the hero has a skill to pick, for which the door waits.</summary>
    public bool isPlayerLevelUp { get => _isPlayerLevelUp; set => _isPlayerLevelUp = value; }

    /// <summary>Whether no monster is left, not even in an ambush that has yet to be sprung.</summary>
    public bool isPassLevel => _triggerAreas[TriggerAreaType.MONSTER - 1].length <= 0 && _curMonsterCount <= 0;

    /// <summary>Whether the stage has no story, or has told it to the end.</summary>
    internal static bool IsStoryOver => GamesManager.adventureMgr.adventureInfo is null or { IsComplete: true };

    /// <summary>
    /// Whether a story character is still to be met. A fallen one counts only until the story is over.
    /// </summary>
    internal static bool IsSomeoneWaiting =>
        Avatars.getAvatarByType(AvatarType.NPC) is { } someone && (someone.IsAlive() || !IsStoryOver);

    /// <summary>Passes the stage, or leaves that to its story's end.</summary>
    public void TestPassStage()
    {
        if (IsStoryOver) PassStage(null);
        else OfferClosingStory();
    }

    public void PassStage(object[]? args)
    {
        if (isShow) return;
        isShow = true;
        addExp(StageplanConfig.Find(_levelInfo?.levelId ?? 0)?.exp ?? 0, Avatars.mainPlayer?.info.guid ?? "");
        FightScreen.Tell(UIEventType.REFRESH_FIGHT_GOLD);
        _chapterModule.UpdateStageStatus();
    }

    /// <summary>
    /// Gives one level at most. The skill pick asks again with 0, until no level is left and the door opens.
    /// </summary>
    public void addExp(int addexp, string guid)
    {
        if (Avatars.getAvatar(guid)?.info is not { } learner) return;
        float gained = (learner.getAttributeByType(AttributeType.GETEXPPCT) * 0.001f + 1) * addexp;
        isPlayerLevelUp = learner.onSetAddExp((int)MathF.Round(gained));
        if (isPlayerLevelUp)
        {
            GamesManager.eventMgr.Broadcast(EventIDType.CAMERASHAKE, CurveId.Jolt);
            GamesManager.eventMgr.Broadcast(EventIDType.FIGHT_LEVEL_UP, learner.curLevel);
        }
        else if (!IsSomeoneWaiting) OpenTheDoor();
    }

    /// <summary>Opens the door of a cleared stage unless a skill pick, a story or its character still holds it.</summary>
    public void OpenTheDoorIfNothingWaits()
    {
        if (!isPlayerLevelUp && IsStoryOver && !IsSomeoneWaiting) OpenTheDoor();
    }

    public void OpenTheDoor()
    {
        if (_chapterModule.CurChapterData != null && isPassLevel) World.Find<DoorControl>()?.open();
    }

    private void OnCleared()
    {
        Log.log("恭喜你可以进入下一关了");
        UpdatePassStageTime();
        if (_monsterCount >= 1) GamesManager.dropMgr.canFlyToPlayer();
        FadeLessons();

        // The waves are over: their count gives way, and says nothing more of a room that may now wait for its story.
        _maxWave = 0;
        FightScreen.Tell(UIEventType.REFRESHWAVE, _curWave, _maxWave, 0);
        TestPassStage();
        GamesManager.eventMgr.Broadcast(EventIDType.MONSTERALLDEAD);
    }

    /// <summary>
    /// Gives a stage without monsters its clearing's turn, in the first frame of the fight in which nothing of its
    /// start is showing: offered as the stage is built, before its start, a plot or a conversation of the clearing
    /// would take the story screen, and what the start then opens would never show.
    /// </summary>
    private void OfferDueClosingStory()
    {
        if (!_isClosingStoryDue || GamesManager.adventureMgr.IsTelling) return;
        _isClosingStoryDue = false;
        OfferClosingStory();
    }

    private static void OfferClosingStory()
    {
        GamesManager.adventureMgr.StartAdventure(StoryEvTypeType.RANDOMSTAGEEND);
        GamesManager.adventureMgr.StartAdventure(StoryEvTypeType.LEVELIDEND);
    }
}
