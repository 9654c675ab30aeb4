namespace Mosslight.Game.Ui;

/// <summary>
/// The base of every screen. One object serves all openings, so its fields outlive them, while its scene objects are
/// new each time. An opening runs <see cref="onInit"/>, <see cref="onAddEventListener"/>, <see cref="onShow"/> and
/// <see cref="onShowComplete"/>; a close runs <see cref="onRemoveEventListener"/> and <see cref="onDestroy"/>.
/// </summary>
public partial class BaseUIPanel
{
    /// <summary>The hub is two panels: its frame and the page inside it.</summary>
    private const int HubPanelCount = 2;

    private int _panelState = PanelStateType.NONE;
    private bool _isInited;

    /// <summary>The top of the panel's objects; null while it is closed.</summary>
    public SceneObject? BaseUI { get; set; }

    /// <summary>Its <see cref="PanelType"/>.</summary>
    public int PanelId
    {
        get;
        set
        {
            field = value;
            PanelConf = PanelConfig.getInfo(value) ?? PanelConf;
        }
    }

    /// <summary>Its row of the Panel table; an empty one when there is none.</summary>
    public PanelConfig PanelConf { get; private set; } = new();

    public bool IsVisible => _panelState == PanelStateType.SHOW;

    // Free for a screen's own use: the framework goes by the row.
    public int Layer { get; set; }
    public int IsMask { get; set; }
    public int MaskAlpha { get; set; }

    /// <summary>The arguments of the latest opening.</summary>
    protected object[] _params { get; private set; } = [];

    protected UiRect? nodeRect { get; private set; }

    private bool IsTweened => PanelConf.inTA == BoolType.ISTRUE;

    /// <summary>Binds the children and their handlers, at every opening.</summary>
    public virtual void onInit() { }

    /// <summary>Fills the screen, at every show.</summary>
    public virtual void onShow(object[] param) { }

    public virtual void onShowComplete(object[] param) { }

    /// <summary>Lets go of what the opening took, at every close. The panel's objects still exist.</summary>
    public virtual void onDestroy() { }

    public virtual void onAddEventListener() { }

    public virtual void onRemoveEventListener() { }

    /// <param name="deltaTime">Milliseconds. It runs during a pause too.</param>
    public virtual void onUpdate(float deltaTime) { }

    /// <summary>Takes a <see cref="UIEventType"/> from <see cref="UIManager.OnEvent"/>.</summary>
    public virtual object? onEvent(string action, object[] param) => null;

    public virtual void onResize(int width, int height) { }

    public virtual void onFullScreenClick(PointerSystem pointer) { }

    /// <summary>Keeps the panel below the screen's notch, when its row asks for that.</summary>
    public virtual void onResize()
    {
        if (PanelConf.adapter == BoolType.ISTRUE)
            nodeRect.OrNull()?.AnchorMax = new Vector2(1, AdapterCamera.notchOffsetY);
    }

    /// <summary>For <see cref="UIManager"/> alone, once the panel's objects exist.</summary>
    public void Open(object[] param)
    {
        _params = param;
        if (!IsVisible && !_isInited)
        {
            _isInited = true;
            onOpen(param);
        }
        Show(param);
        onShowComplete(param);
    }

    public void onOpen(object[] param)
    {
        onInit();
        onAddEventListener();
    }

    public void Show(object[] param)
    {
        _panelState = PanelStateType.SHOW;
        Unveil();
        if (PanelConf.adtype == AdvertiseTypeType.ADINSERTINGSCREEN)
            PlatformHelper.Inst.adInterstitial([PanelConf.adid]);
        SetBanner(isShown: true);
        onShow(param);
        onResize();
        RefreshReminder(param);
        if (IsTweened) EnterAnimation();
        else GamesManager.guideMgr.StartGuide(PanelId);

        // Never taken back: the bus refuses a second registration, and a closed panel has no dots to draw.
        if (PanelConf.reminder.Length > 0)
            GamesManager.eventMgr.RegisterEventListener(EventIDType.EVENT_UPDATE_REDPOINT, RefreshReminder);
    }

    public void ShowOrHideWnd(bool isShow, object[] param)
    {
        if (isShow) Unveil();
        else BaseUI?.Active = false;
        SetBanner(isShow);
        if (!isShow) return;

        onShow(param);
        if (IsTweened) EnterAnimation();
    }

    /// <summary>How a screen closes itself. With an exit tween it stays open until that has ended.</summary>
    public void Close()
    {
        if (BaseUI == null) return;
        if (IsTweened) QuitAnimatiom();
        else close();
    }

    /// <summary>Closes at once, and lets the tutorial go on when that uncovers the hub.</summary>
    public void close()
    {
        var (ui, guide) = (GamesManager.uiMgr, GamesManager.guideMgr);
        ui.CloseUI(this);

        bool heldTutorialBack = PanelId is PanelType.UNLOCKTIPS or PanelType.RETRY;
        bool isHubBare = ui.IsExist(PanelType.MAIN) && ui.CurOpenUICount <= HubPanelCount;
        if (!heldTutorialBack && !isHubBare) return;
        guide.StartGuide(PanelType.MAIN);
        if (!guide.GuideIsDoing) guide.StartGuide(PanelType.CHAPTER);
    }

    /// <summary>For <see cref="UIManager"/> alone, before it destroys the panel's objects.</summary>
    public void onClose()
    {
        if (_panelState == PanelStateType.HIDE && !_isInited) return;
        SetBanner(isShown: false);
        (_panelState, _isInited) = (PanelStateType.HIDE, false);
        onRemoveEventListener();
        onDestroy();
    }

    /// <summary>Tears the panel down behind the manager's back, which goes on counting it as open.</summary>
    public void Hide()
    {
        GamesManager.eventMgr.UnregisterEventListener(EventIDType.EVENT_UPDATE_REDPOINT, RefreshReminder);
        (_panelState, _isInited) = (PanelStateType.HIDE, false);
        BaseUI?.Active = false;
        onDestroy();
        if (BaseUI?.Parent != null) BaseUI.Destroy();
    }

    /// <summary>Redraws the red dots that the panel's row names.</summary>
    public void RefreshReminder(object[] args)
    {
        foreach (string[] pair in PanelConf.reminder.Chunk(2))
        {
            if (pair is [var dot, var path] && BaseUI?.Find(path) is { } holder)
                GamesManager.reminderMgr.ShowRedPoint(holder, int.Parse(dot));
        }
    }

    public void EnterAnimation()
    {
        if (!BaseUI.Exists()) return;
        BaseUI.LocalScale = new Vector3(GlobalConfig.PanelAnimationInitScale);
        BaseUI.GetOrAdd<FadeGroup>().Alpha = 0;
        Animate(BaseUI, scale: 1, alpha: 1).OnComplete(EnterAnimationComplete);
    }

    public void EnterAnimationComplete() => GamesManager.guideMgr.StartGuide(PanelId);

    public void QuitAnimatiom()
    {
        if (!BaseUI.Exists()) return;
        // A second tap on a fading panel would repeat whatever the first one did.
        BaseUI.GetOrAdd<FadeGroup>().TakesClicks = false;
        Animate(BaseUI, GlobalConfig.PanelAnimationInitScale, alpha: 0).OnComplete(QuitAnimationComplete);
    }

    public void QuitAnimationComplete() => close();

    /// <summary>Starts both tweens and returns the fade, whose end is the end of the animation.</summary>
    private static Tween Animate(SceneObject root, float scale, float alpha)
    {
        root.TweenScale(scale, GlobalConfig.PanelAnimationScaleDuration);
        return root.GetOrAdd<FadeGroup>().TweenAlpha(alpha, GlobalConfig.PanelAnimationFadeDuration);
    }

    /// <summary>Switches the panel on and spreads it over the whole screen.</summary>
    private void Unveil()
    {
        if (!BaseUI.Exists()) return;
        BaseUI.Active = true;
        nodeRect = BaseUI.GetOrAdd<UiRect>();
        nodeRect.Stretch();
    }

    private void SetBanner(bool isShown)
    {
        if (PanelConf.adtype == AdvertiseTypeType.ADBANNER)
            PlatformHelper.Inst.adBanner([PanelConf.adid, isShown ? 1 : 0]);
    }
}
