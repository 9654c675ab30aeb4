namespace Mosslight.Game.Core;

/// <summary>Owns the managers, starts them in their fixed order and ticks them. It also holds the pause flag.</summary>
public sealed class GamesManager : Behaviour
{
    private static List<BaseManager> _managers = [];
    private static bool _isRender;
    private static bool _isUpdate = true;

    private readonly FrameRateWatchdog watchdog = new();

    public static EventsManager eventMgr { get; private set; } = null!;
    public static ScenesManager sceneMgr { get; private set; } = null!;
    public static AvatarManager avatarMgr { get; private set; } = null!;
    public static AudioManager audioMgr { get; private set; } = null!;
    public static ModuleManager moduleMgr { get; private set; } = null!;
    public static UnlockManager unlockMgr { get; private set; } = null!;
    public static SkillManager skillMgr { get; private set; } = null!;
    public static BuffManager buffMgr { get; private set; } = null!;
    public static DamageManager damageMgr { get; private set; } = null!;
    public static HealthManager healthMgr { get; private set; } = null!;
    public static SkillActionManager skillActionMgr { get; private set; } = null!;
    public static AdventureManager adventureMgr { get; private set; } = null!;
    public static DropManager dropMgr { get; private set; } = null!;
    public static NetManager netMgr { get; private set; } = null!;
    public static UIManager uiMgr { get; private set; } = null!;
    public static HudManager hudMgr { get; private set; } = null!;
    public static TipsManager tipsMgr { get; private set; } = null!;
    public static ReminderManager reminderMgr { get; private set; } = null!;
    public static EffectManager effectMgr { get; private set; } = null!;
    public static LocalDataManager localDataMgr { get; private set; } = null!;
    public static GuideManager guideMgr { get; private set; } = null!;

    public static int Size => _managers.Count;

    /// <summary>A copy of the stored picture quality. The frame-rate watchdog rests while it is the lowest.</summary>
    public static int pictureQuality { get; set; }

    public static bool isPause => !_isUpdate;

    /// <summary>The length of this frame, or of this fixed step, in whole milliseconds.</summary>
    public static float FrameMilliseconds => MathF.Floor(World.Clock.Delta * 1000);

    /// <summary>The second stage of start-up, once the logo has been shown.</summary>
    public static void init()
    {
        uiMgr.OpenUI(PanelType.LOGIN);
        World.Viewport.Quality = pictureQuality = UserInfo.PictureQuality;
        GameMain.Instance.MainCamera?.Object.GetOrAdd<CameraShake>();
    }

    public static void pause() => _isUpdate = false;

    /// <summary>Pauses are not counted: this ends them all.</summary>
    public static void resume() => _isUpdate = true;

    /// <summary>
    /// Tells every manager and module that a different account has logged in, before its first record is read.
    /// </summary>
    public static void ForgetAccount() => _managers.ForEach(manager => manager.ForgetAccount());

    protected override void OnCreated()
    {
        _isRender = false;
        _isUpdate = true;
        pictureQuality = QualityLevelType.LOW;

        // This is also the order of init and of every tick.
        _managers =
        [
            eventMgr = new EventsManager(),
            sceneMgr = new ScenesManager(),
            avatarMgr = new AvatarManager(),
            audioMgr = new AudioManager(),
            moduleMgr = new ModuleManager(),
            unlockMgr = new UnlockManager(),
            skillMgr = new SkillManager(),
            buffMgr = new BuffManager(),
            damageMgr = new DamageManager(),
            healthMgr = new HealthManager(),
            skillActionMgr = new SkillActionManager(),
            adventureMgr = new AdventureManager(),
            dropMgr = new DropManager(),
            netMgr = new NetManager(),
            uiMgr = new UIManager(),
            hudMgr = new HudManager(),
            tipsMgr = new TipsManager(),
            reminderMgr = new ReminderManager(),
            effectMgr = new EffectManager(),
            localDataMgr = new LocalDataManager(),
            guideMgr = new GuideManager(),
        ];
    }

    protected override void OnStart()
    {
        ModuleList.CreateModule();
        foreach (var manager in _managers) manager.init();
        _isRender = true;
        AdapterCamera.adapter();
        UIRegistered.Instance.GameUI();
        uiMgr.OpenUI(PanelType.LOGOANI);
    }

    protected override void OnUpdate()
    {
        Tick(static (manager, delta) => manager.update(delta));
        watchdog.updateFPS(FrameMilliseconds);
    }

    protected override void OnFixedUpdate() => Tick(static (manager, delta) => manager.fixedUpdate(delta));

    protected override void OnLateUpdate() => Tick(static (manager, delta) => manager.lateUpdate(delta));

    /// <summary>
    /// Only the end of the world destroys this component. What would outlive it, a socket, is let go here.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var manager in _managers.OfType<IDisposable>()) manager.Dispose();
    }

    private static void Tick(Action<BaseManager, float> step)
    {
        if (!_isRender) return;
        float delta = FrameMilliseconds;
        foreach (var manager in _managers)
        {
            if (manager.isUpdateFrame || _isUpdate) step(manager, delta);
        }
    }
}
