namespace Mosslight.Game.Ui;

/// <summary>
/// Opens, ticks and closes the panels. A panel's objects are made at each opening and destroyed at each close.
/// </summary>
public sealed partial class UIManager : BaseManager
{
    /// <summary>The picture of the backdrop that dims what lies beneath a panel.</summary>
    private const string MaskSprite = "background1";

    private readonly Dictionary<int, BaseUIPanel> m_RegisterDic = [];
    private readonly Dictionary<int, BaseUIPanel> m_BaseUIPanelDic = [];
    private readonly List<BaseUIPanel> _openPanelList = [];

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<BaseUIPanel> OpenPanels => _openPanelList;

    public int CurOpenUICount => _openPanelList.Count;

    /// <summary>The first registration of an id wins.</summary>
    public void Register(int panelId, BaseUIPanel cls)
    {
        if (m_RegisterDic.TryAdd(panelId, cls)) cls.PanelId = panelId;
    }

    /// <summary>The panel, while it is open.</summary>
    public BaseUIPanel? GetPanelById(int panelId) => m_BaseUIPanelDic.GetValueOrDefault(panelId);

    /// <inheritdoc cref="GetPanelById(int)"/>
    public T? GetPanelById<T>(int panelId) where T : BaseUIPanel => GetPanelById(panelId) as T;

    public bool IsExist(int panelId) => m_BaseUIPanelDic.ContainsKey(panelId);

    public bool CurUIisMain() => IsExist(PanelType.MAIN) && IsExist(PanelType.CHAPTER);

    /// <summary>
    /// Opens a panel; null when that fails. One that is open already is returned as it is, arguments unseen.
    /// </summary>
    public BaseUIPanel? OpenUI(int panelId, params object[] param)
    {
        if (GetPanelById(panelId) is { } open) return open;
        if (PanelConfig.Find(panelId) is not { } row) return Refuse("PanelConfig Not Found! ");
        if (!m_RegisterDic.TryGetValue(panelId, out var panel)) return Refuse("Panel Not Registered! ");
        string path = ResPath.UI_PREFAB + row.resource;
        if (World.Resources.Load<Template>(path) is not { } template) return Refuse("UI Prefab Load Failure! ");

        if (row.mutex == BoolType.ISTRUE) closeMutexUI();
        if (template.Instantiate(m_UIRoot).OrNull() is not { } root) return Refuse("Instantiate UI Failure! ");

        m_BaseUIPanelDic.Add(panelId, panel);
        _openPanelList.Add(panel);
        root.Name = Path.GetFileName(path);
        panel.BaseUI = root;
        Dress(root, row);
        panel.Open(param);
        return panel;

        BaseUIPanel? Refuse(string reason)
        {
            Log.error(reason + panelId);
            return null;
        }
    }

    /// <summary>Closes a panel at once, without its exit tween and without waking the tutorial.</summary>
    /// <param name="destory">Makes no difference: the panel's objects are always destroyed.</param>
    public void CloseUI(BaseUIPanel? panel, bool destory = true)
    {
        if (panel == null || !m_BaseUIPanelDic.Remove(panel.PanelId)) return;
        _openPanelList.RemoveAll(open => open.PanelId == panel.PanelId);

        // The panel's hooks may throw, or open it anew; either way these objects must go, and only these.
        var root = panel.BaseUI;
        try
        {
            panel.onClose();
        }
        finally
        {
            root?.Destroy();
            panel.BaseUI = panel.BaseUI.OrNull();
        }
    }

    /// <inheritdoc cref="CloseUI(BaseUIPanel, bool)"/>
    public void CloseUI(int panelId, bool destory = true) => CloseUI(GetPanelById(panelId), destory);

    /// <summary>Closes every panel but the logo, the highest id first.</summary>
    public void CloseAllWnd()
    {
        for (int panelId = PanelType.LUCKYBALL; panelId >= 0; panelId--) CloseUI(panelId);
    }

    /// <summary>Closes the panels that exclude each other, the latest first.</summary>
    public void closeMutexUI()
    {
        foreach (var panel in _openPanelList.ToArray().Reverse())
        {
            if (PanelConfig.Find(panel.PanelId)?.mutex == BoolType.ISTRUE) CloseUI(panel);
        }
    }

    public void SwitchStateByName(int panelId, bool bTop, int layer, object[] paralist)
    {
        CloseAllWnd();
        OpenUI(panelId, bTop, layer, paralist);
    }

    /// <summary>
    /// Hands a <see cref="UIEventType"/> to a panel and returns its answer. A closed panel never hears of it.
    /// </summary>
    public object? OnEvent(int panelId, string even, params object[] param)
    {
        if (GetPanelById(panelId) is not { } panel) return null;
        Hearing?.Invoke(panel, even, param);
        return panel.onEvent(even, param);
    }

    /// <summary>Raised as an open panel is handed a <see cref="UIEventType"/>.</summary>
    public event Action<BaseUIPanel, string, object[]>? Hearing;

    /// <summary>Hides or shows an open panel without closing it.</summary>
    public void ShowOrHideWnd(int panelId, bool isShow, params object[] param) =>
        ShowOrHideWnd(GetPanelById(panelId), isShow, param);

    /// <inheritdoc cref="ShowOrHideWnd(int, bool, object[])"/>
    public void ShowOrHideWnd(BaseUIPanel? basePanel, bool isShow, params object[] param)
    {
        if (basePanel?.BaseUI != null) basePanel.ShowOrHideWnd(isShow, param);
    }

    /// <summary>Shows an open panel anew, with other arguments.</summary>
    public void ShowWnd(int panelId, params object[] param) => ShowWnd(GetPanelById(panelId), param);

    /// <inheritdoc cref="ShowWnd(int, object[])"/>
    public void ShowWnd(BaseUIPanel? basePanel, params object[] param) => basePanel?.Show(param);

    public override void update(float deltaTime)
    {
        // By position, since panels open and close each other from here.
        for (int i = 0; i < _openPanelList.Count; i++) _openPanelList[i].onUpdate(deltaTime);
    }

    /// <summary>Gives a new panel what its row asks for: its place in the order, its sound and its backdrop.</summary>
    private static void Dress(SceneObject root, PanelConfig row)
    {
        root.Lift(row.layer);
        if (row.soundid > 0) GamesManager.audioMgr.PlaySound(row.soundid);
        if (row.isMask != BoolType.ISTRUE) return;

        var backdrop = root.GetOrAdd<Image>();
        backdrop.Sprite = ResPath.LoadSprite(MaskSprite, ResPath.PUBLIC_IMG);
        backdrop.Color = Color.White.Faded(row.maskAlpha);
    }
}
