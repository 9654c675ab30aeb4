namespace Mosslight.Game.Meta;

/// <summary>
/// Decides which guide of the tutorial runs, and hands its steps to the guide panel one by one. The server keeps the
/// last guide finished; a copy on the device reports it again should the server not have heard.
/// </summary>
public sealed class GuideManager : BaseManager
{
    /// <summary>Guides on; nothing turns them off.</summary>
    public bool isOpen = true;

    private List<GuideInfo> guideInfos = [];
    private Map<int, GuideTriggerBase> guideTrigger = new();
    private GuideInfo? curGuideInfo;
    private GuideModule? gModule;
    private ChapterModule? cModule;
    private CAccountFinishedGuide? cAFinishedGuide;

    /// <summary>Whether a guide has been chosen and is not finished.</summary>
    public bool GuideIsDoing => guideIsDoing;

    /// <inheritdoc cref="GuideIsDoing"/>
    public bool guideIsDoing => curGuideInfo != null;

    /// <summary>The step of the guide under way that is shown next, or is being shown; null without a guide.</summary>
    public GuideStepInfo? RunningStep => curGuideInfo?.FirstStep;

    /// <summary>The guides not finished yet, the next first.</summary>
    public List<GuideInfo> GuideInfos => guideInfos;

    /// <summary>
    /// How the pet grid should be sorted for the step after the running one: empty when the running step is the last,
    /// null without a guide.
    /// </summary>
    public int[]? getNextStepRefreshBagType => curGuideInfo is { } guide
        ? guide.guideStepInfos.ElementAtOrDefault(1)?.guideCon.refreshBagType ?? []
        : null;

    private static UIManager Ui => GamesManager.uiMgr;

    public override void init()
    {
        gModule = GamesManager.moduleMgr.FindModule(ModuleType.GUIDE) as GuideModule;
        cModule = GamesManager.moduleMgr.FindModule(ModuleType.CHAPTER) as ChapterModule;
        cAFinishedGuide = ReadLocalProgress();
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_GUIDE, OnUpdateGuide);
        guideInfos = [];
        guideTrigger = new Map<int, GuideTriggerBase>();
        RegisterTrigger(new LevelUnlockTrigger());
        RegisterTrigger(new EquipComposeTrigger());
        RegisterTrigger(new CheckBagPropTrigger());
    }

    public override void dispose()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_GUIDE, OnUpdateGuide);
        guideInfos.Clear();
        guideTrigger.clear();
        (curGuideInfo, gModule, cModule, cAFinishedGuide) = (null, null, null, null);
    }

    /// <summary>The next player has a tutorial, and a record on this device, of their own.</summary>
    public override void ForgetAccount()
    {
        guideInfos.Clear();
        (curGuideInfo, cAFinishedGuide) = (null, null);
        Ui.CloseUI(PanelType.GUIDE);
    }

    /// <summary>Prepares the guides after the last one finished, by the server's word or by this device's.</summary>
    /// <param name="proGuideId">The server's progress.</param>
    public void InitGuide(int proGuideId)
    {
        // The account is known by now, and so is the name under which its record is kept.
        cAFinishedGuide = ReadLocalProgress();
        if (cAFinishedGuide != null)
        {
            if (cAFinishedGuide.finishGuideId > proGuideId && gModule != null)
            {
                gModule.SendGuide(cAFinishedGuide.finishGuideId);
                proGuideId = cAFinishedGuide.finishGuideId;
            }
            else if (cAFinishedGuide.finishGuideId < proGuideId)
            {
                cAFinishedGuide.finishGuideId = proGuideId;
                SaveLocalProgress();
            }
        }

        curGuideInfo = null;
        guideInfos.Clear();
        int lastGuideId = -1;
        for (int key = 1; key <= GuideConfig.Rows.Count; key++)
        {
            if (GuideConfig.Find(key) is not { } row || row.guideId <= lastGuideId || row.guideId <= proGuideId) continue;
            lastGuideId = row.guideId;
            guideInfos.Add(new GuideInfo(row.guideId));
        }
    }

    /// <summary>A panel has shown: starts the guide that fits it, or goes on with the one that runs.</summary>
    /// <param name="panelId">The panel, or -1 for any.</param>
    public void StartGuide(int panelId)
    {
        // The guide panel itself is shown by what follows; a step that it had to give up waits for its own panel.
        if (panelId == PanelType.GUIDE) return;
        if (!isOpen || Ui.IsExist(PanelType.UNLOCKTIPS) || Ui.IsExist(PanelType.RETRY)) return;
        if (cModule?.isInFighting == true || guideInfos.Count == 0) return;

        updateCurGuideInfo(panelId, ref curGuideInfo);
        if (curGuideInfo?.FirstStep is not { } step)
        {
            Ui.CloseUI(PanelType.GUIDE);
            return;
        }
        if (step.isDoing) return;

        // The guide panel finds its target only once the target's panel is there and in sight: the supply page, for
        // one, stays open but hidden while a box opens.
        if (Ui.GetPanelById(step.guideCon.panelId)?.BaseUI is not { IsActiveInTree: true }) return;
        step.isDoing = true;
        if (Ui.IsExist(PanelType.GUIDE) || step.guideCon.order < 1)
            Ui.OnEvent(PanelType.GUIDE, UIEventType.REFRESH, step.guideCon);
        else Ui.OpenUI(PanelType.GUIDE, step.guideCon);
    }

    /// <summary>The guide panel has lost its step's panel: the step waits until that shows again.</summary>
    public void PauseStep()
    {
        if (curGuideInfo?.FirstStep is { } step) step.isDoing = false;
    }

    public GuideInfo? GetGuideInfo(int guideId) => guideInfos.Find(guide => guide.guideId == guideId);

    public void RemoveGuidInfo(int guideId)
    {
        if (GetGuideInfo(guideId) is { } guide) guideInfos.Remove(guide);
    }

    /// <summary>The panel of the next guide's first step; -1 when the tutorial is over.</summary>
    public int getCurPanelIdByGuideId() => guideInfos.FirstOrDefault()?.FirstStep?.guideCon.panelId ?? -1;

    /// <summary>Whether the guide's first waiting step may start: its trigger holds, or it has none.</summary>
    public bool CheckCondition(GuideStepInfo step)
    {
        if (guideTrigger.get(step.guideCon.conditionType) is not { } trigger) return true;
        trigger.conditions.Clear();
        trigger.conditions.AddRange(step.guideCon.conditionParam);
        return trigger.CheckCondition();
    }

    /// <summary>
    /// Picks the guide for a panel. One that has gone past its first step stays; otherwise the lowest guide whose
    /// trigger holds takes over. Of the guides waiting for a stage, only the first is ever a candidate.
    /// </summary>
    public void updateCurGuideInfo(int panelId, ref GuideInfo? current)
    {
        if (current?.FirstStep is { guideCon.order: > 1 }) return;
        if (panelId == PanelType.ACTIVITY && !GamesManager.unlockMgr.IsUnlock(UnlockIdType.ACTIVITY, false)) return;
        if (guideInfos.Count == 0) return;

        GuideInfo? match = null;
        bool hasSeenStageGuide = false;
        foreach (var guide in guideInfos)
        {
            if (guide.FirstStep is not { } step) continue;
            bool isStageGuide = step.guideCon.conditionType == GuideTriggerTypeType.LEVELUNLOCK;
            if (isStageGuide && hasSeenStageGuide) continue;
            hasSeenStageGuide |= isStageGuide;
            if ((panelId == -1 || panelId == step.guideCon.panelId) && CheckCondition(step))
            {
                match = guide;
                break;
            }
        }

        if (match == null || match.guideId < 1) return;
        if (current != null && current.guideId <= match.guideId) return;
        if (current?.FirstStep is { } replaced) replaced.isDoing = false;
        current = match;
    }

    /// <summary>Event 32, from the guide panel: [the order of the step that was tapped].</summary>
    public void OnUpdateGuide(object[] args)
    {
        if (args is not [int order, ..] || curGuideInfo is not { } guide)
        {
            Ui.CloseUI(PanelType.GUIDE);
            return;
        }

        if (guide.guideStepInfos.Find(step => step.guideCon.order == order) is { guideCon.keyStep: 1 } key
            && gModule != null)
        {
            // A guide done out of turn, as one waiting for an item may be, does not take back those done before it.
            cAFinishedGuide ??= new CAccountFinishedGuide();
            cAFinishedGuide.finishGuideId = Math.Max(cAFinishedGuide.finishGuideId, key.guideCon.guideId);
            SaveLocalProgress();
            gModule.SendGuide(key.guideCon.guideId);
        }

        if (guide.guideStepInfos.Count > 0) guide.guideStepInfos.RemoveAt(0);
        if (guide.FirstStep is { } next)
        {
            next.isDoing = Ui.IsExist(next.guideCon.panelId);
            if (next.isDoing) Ui.OnEvent(PanelType.GUIDE, UIEventType.REFRESH, next.guideCon);
            else Ui.CloseUI(PanelType.GUIDE);
            return;
        }

        RemoveGuidInfo(guide.guideId);
        curGuideInfo = null;
        Ui.CloseUI(PanelType.GUIDE);
        int panelId = canDoNextGuide();
        if (panelId < 1) return;
        if (Ui.IsExist(panelId)) StartGuide(panelId);
        else if (Ui.IsExist(PanelType.MAIN)) Ui.OnEvent(PanelType.MAIN, MainPanel.SetMainGuide, true);
    }

    /// <summary>The panel on which the next guide would start, or -1.</summary>
    public int canDoNextGuide()
    {
        int panelId = getCurPanelIdByGuideId();
        if (Ui.IsExist(panelId)) return panelId;

        foreach (int candidate in new[] { PanelType.MAIN, PanelType.CHAPTER })
        {
            GuideInfo? found = null;
            updateCurGuideInfo(candidate, ref found);
            if (found?.FirstStep is { } step) return step.guideCon.panelId;
        }
        return -1;
    }

    private void RegisterTrigger(GuideTriggerBase trigger)
    {
        trigger.Init();
        guideTrigger.put(trigger.triggerType, trigger);
    }

    private static CAccountFinishedGuide? ReadLocalProgress() =>
        PlayerPrefsEncrypt.obtainMessage(PlayerPrefsConfig.CGuidePro, new CAccountFinishedGuide());

    private void SaveLocalProgress()
    {
        if (cAFinishedGuide != null) PlayerPrefsEncrypt.saveMessage(PlayerPrefsConfig.CGuidePro, cAFinishedGuide);
    }
}
