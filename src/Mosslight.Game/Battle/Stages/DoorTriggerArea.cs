namespace Mosslight.Game.Battle;

/// <summary>The way out of a cleared stage. A badly hurt hero is first offered a heal.</summary>
public sealed class DoorTriggerArea : TriggerArea
{
    /// <summary>The story character who heals. With her in the next stage, no heal is offered at the door.</summary>
    private const int HealerId = 110001;

    /// <summary>Whether a run is under way and has a stage after the current one.</summary>
    internal static bool LeadsOn => Modules.Chapter is { CurChapterData: { } run } chapter
        && chapter.StageIndex < run.stageList.Count - 1;

    private static bool IsStageDone =>
        GamesManager.sceneMgr is { isPassLevel: true, fightState: FightStateType.FIGHT, isPlayerLevelUp: false }
        && !GamesManager.dropMgr.dropFlying && ScenesManager.IsStoryOver && !ScenesManager.IsSomeoneWaiting;

    public override bool onTriggerArea(TriggerAreaInfo areaInfo)
    {
        if (!IsStageDone || !LeadsOn) return false;
        if (ShouldOfferHeal())
        {
            GamesManager.pause();
            GamesManager.uiMgr.OpenUI(PanelType.FREEADDHP);
            return false;
        }
        GamesManager.uiMgr.CloseUI(PanelType.ROCKER, false);
        GamesManager.uiMgr.OpenUI(PanelType.STAGESPLASH);
        return true;
    }

    private static bool ShouldOfferHeal() =>
        Modules.Chapter is { CurChapterData: { freeAddHP: > 0 } run } chapter
        && StoryeventConfig.Find(run.stageList[chapter.StageIndex + 1].adventureId)
            is not { storyErRewardType: StoryErRewardTypeType.RANDOMNPC, IdNums: [HealerId, ..] }
        && GamesManager.avatarMgr.mainPlayer is { info: { isDead: false } hero }
        && hero.HpRatio * 100 < GlobalConfig.hpyujing;
}
