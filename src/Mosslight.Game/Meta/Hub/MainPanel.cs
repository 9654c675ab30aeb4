namespace Mosslight.Game.Meta;

/// <summary>
/// The frame of the hub: the account's bar, the side buttons and the bottom menu, whose entries are panels of their
/// own. Opens with nothing, or with [entry, unused flag, whether to open the chapter screen, role page, chapter, stage],
/// of which any tail may be left out.
/// </summary>
[Panel(PanelType.MAIN)]
public sealed partial class MainPanel : BaseUIPanel
{
    /// <summary>The role page that stands for the role screen's first.</summary>
    public const int NoRolePage = -1;

    private MMenuType curMenuType, lastMenuType;
    private bool canAgainClick, isOpenChapter;
    private int showRoleUI = NoRolePage;
    private List<int> pursuitOpenArgs = [];

    private static UIManager Ui => GamesManager.uiMgr;

    private static IEnumerable<MMenuType> Entries =>
        Enum.GetValues<MMenuType>().Where(entry => entry != MMenuType.None);

    private static bool IsRoleSubPageShown =>
        Modules.Pet.ShowType != PageMode.List || Modules.Equip.ShowType != PageMode.List
        || Modules.Evolution.ShowType != PageMode.List || Modules.Pet.CanGoToRole;

    /// <summary>Closes everything and opens the hub, with the arguments that <see cref="MainPanel"/> describes.</summary>
    public static void OpenAlone(params object[] param)
    {
        Ui.CloseAllWnd();
        Ui.OpenUI(PanelType.MAIN, param);
    }

    public override void onInit()
    {
        (isOpenChapter, canAgainClick) = (true, false);
        (curMenuType, lastMenuType) = (MMenuType.Stage, MMenuType.None);
        pursuitOpenArgs = [];
        foreach (var entry in Entries)
        {
            ButtonOf(entry).SetText("Text", Utils.GLan(TextId.FirstMenuEntry + (int)entry));
            ButtonOf(entry).OnClick("", () => OnClickBottomMenu((int)entry));
        }
        BindButtons();
        BindIdleHint();
        GamesManager.eventMgr.RegisterEventListener(EventIDType.UPDATE_ATTRIBUTE, RefreshAttribute);
    }

    public override void onShow(object[] param)
    {
        if (param is [MMenuType entry, ..]) (curMenuType, canAgainClick) = (entry, false);
        if (param is [_, _, bool opensChapters, ..]) isOpenChapter = opensChapters;
        if (param is [_, _, _, int rolePage, .. var goal])
        {
            showRoleUI = rolePage;
            pursuitOpenArgs.AddRange(goal.OfType<int>());
        }

        RefreshCutDownWatchVideo();
        RefreshAttribute([]);
        RefreshMultiReward();
        GamesManager.audioMgr.PlayMusic(GlobalConfig.uibg, isLoop: true);
        GamesManager.unlockMgr.UpdateUnlock(UnlockTypeType.PASS_STAGE, isUpdate: true);
    }

    public override void onShowComplete(object[] param)
    {
        if (isOpenChapter) LoadWorldMap();
        ChangeBottomMenu();

        // A link to an entry that is still locked would leave the frame empty.
        if (lastMenuType == MMenuType.None) OnClickBottomMenu((int)MMenuType.Stage);
    }

    public override void onUpdate(float deltaTime)
    {
        RefreshCutDownWatchVideo();
        CountIdleTime(deltaTime);
        ShowLocks();
    }

    public override object? onEvent(string action, object[] param)
    {
        if (action == UIEventType.REFRESH) RefreshMultiReward();
        else if (action == SetMainGuide && param is [bool isShown]) SetIdleHint(isShown);
        return null;
    }

    public override void onDestroy()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.UPDATE_ATTRIBUTE, RefreshAttribute);
        pursuitOpenArgs.Clear();
        isOpenChapter = true;
        resetData();
    }

    public void OnClickBottomMenu(int index)
    {
        curMenuType = (MMenuType)index;
        ChangeBottomMenu();
    }

    public void resetData() => showRoleUI = NoRolePage;

    private static bool IsOpenElseTip(int feature) => GamesManager.unlockMgr.IsUnlock(feature, showTips: true);

    private SceneObject ButtonOf(MMenuType entry) => Child($"BottomNode/Menu{(int)entry}");

    /// <summary>
    /// A feature still locked looks disabled, and a tap on it still says what opens it. Its red dot goes with "Idle",
    /// which the entry of the open page hides too: neither tap would do anything now.
    /// </summary>
    private void ShowLocks()
    {
        (SceneObject Key, int Feature, MMenuType Entry)[] gated =
        [
            (ButtonOf(MMenuType.Role), UnlockIdType.ROLE, MMenuType.Role),
            (ButtonOf(MMenuType.Supply), UnlockIdType.SUPPLY, MMenuType.Supply),
            (ButtonOf(MMenuType.Achieve), UnlockIdType.ACHIEVEMENT, MMenuType.Achieve),
            (ButtonOf(MMenuType.Activity), UnlockIdType.ACTIVITY, MMenuType.Activity),
            (Child("LeftNode1/QianDao"), UnlockIdType.SIGNIN, MMenuType.None),
        ];
        foreach (var (key, feature, entry) in gated)
        {
            bool isLocked = !GamesManager.unlockMgr.IsUnlock(feature);
            key.Require<Button>().LooksLocked = isLocked;
            if (key.Find("Lock") is { } padlock) padlock.Active = isLocked;
            if (key.Find("Idle") is { } idle) idle.Active = !isLocked && entry != lastMenuType;
        }
        ButtonOf(MMenuType.Stage).SetVisible("Idle", lastMenuType != MMenuType.Stage);
    }

    private void ChangeBottomMenu()
    {
        switch (curMenuType)
        {
            case MMenuType.Role: ChooseRole(); break;
            case MMenuType.Supply: ChoosePage(UnlockIdType.SUPPLY, PanelType.BAOXIANG); break;
            case MMenuType.Stage: ChooseStage(); break;
            case MMenuType.Achieve: ChoosePage(UnlockIdType.ACHIEVEMENT, PanelType.ACHIEVEMENT); break;
            case MMenuType.Activity: ChoosePage(UnlockIdType.ACTIVITY, PanelType.ACTIVITY); break;
        }
    }

    private void ChooseRole()
    {
        // The page that the hub was opened for holds only until the player chooses an entry.
        if (lastMenuType != MMenuType.None) resetData();
        if (lastMenuType != MMenuType.Role) ChoosePage(UnlockIdType.ROLE, PanelType.ROLE, showRoleUI);
        else if (IsRoleSubPageShown) Ui.OnEvent(PanelType.ROLE, UIEventType.CLOSE);
    }

    private void ChooseStage()
    {
        if (!canAgainClick && lastMenuType != MMenuType.Stage) Select(MMenuType.Stage);
        CheckGuide();
    }

    private void ChoosePage(int feature, int panelId, params object[] param)
    {
        if (!IsOpenElseTip(feature) || curMenuType == lastMenuType) return;
        Select(curMenuType);
        Ui.OpenUI(panelId, param);
    }

    private void Select(MMenuType entry)
    {
        (lastMenuType, canAgainClick) = (entry, entry == MMenuType.Stage);
        RefreshBottomPress(entry);
        ShowMenu(entry == MMenuType.Stage);
    }

    private void RefreshBottomPress(MMenuType selected)
    {
        foreach (var entry in Entries) ButtonOf(entry).SetVisible("Press", entry == selected);
        ShowLocks();
    }

    /// <summary>Shows or hides the chapter screen and the side buttons that go with it.</summary>
    private void ShowMenu(bool show)
    {
        SetVisible("RightNode1", show);
        SetVisible("LeftNode1", show);
        if (HasDeveloperTools) SetVisible("ZhanKai", show);
        if (show) LoadWorldMap();
        else Ui.CloseUI(PanelType.CHAPTER);
        Ui.CloseUI(PanelType.TIPS);
    }

    private void LoadWorldMap()
    {
        Ui.closeMutexUI();
        Ui.OpenUI(PanelType.CHAPTER, pursuitOpenArgs);
    }
}
