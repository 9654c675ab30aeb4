namespace Mosslight.Game.Core;

/// <summary>
/// The entry component of the start scene: it reads the settings and the tables, then starts the managers.
/// </summary>
public sealed class GameMain : Behaviour
{
    private const int FrameRate = 30;

    private static GameMain? instance;

    /// <summary>The rig that carries the main camera and follows the hero.</summary>
    public SceneObject? MainCameraNode;
    public Camera? MainCamera;
    public Canvas UICanvas = null!;
    public Camera UICamera = null!;

    /// <summary>Null only while no game is running.</summary>
    public static GameMain Instance => SceneSingleton.Find(ref instance);

    /// <summary>Why start-up stopped; null once it has gone through.</summary>
    [RunTimeOnly]
    public string? Failure { get; private set; } =
        $"The game could not start. See {ErrorLogFile.Name} in the data folder.";

    public void LoadConfigData()
    {
        if (World.Resources.LoadBytes(ConfigRead.ResourcePath) is not { } blob)
        {
            Failure = $"The game's tables (\"{ConfigRead.ResourcePath}\") are missing. Run ./dev bake.";
            return;
        }
        try
        {
            ConfigRead.Load(blob);
        }
        catch (InvalidDataException fault)
        {
            Failure =
                $"The game's tables (\"{ConfigRead.ResourcePath}\") are damaged ({fault.Message}). Run ./dev bake.";
            return;
        }

        Object.GetOrAdd<GamesManager>();
        PlatformHelper.Inst.init();
        Failure = null;
    }

    /// <summary>The door through which the host delivers its callback strings.</summary>
    public void callBackHandler(string msg) => PlatformHelper.Inst.callBack(msg);

    protected override void OnCreated()
    {
        World.Clock.TargetFrameRate = FrameRate;
        new SceneObject(nameof(ObjectPoolManager)).Add<ObjectPoolManager>();
        if (!SettingConfig.init()) Failure = $"The settings text \"{SettingConfig.ResourcePath}\" is missing.";
    }

    protected override void OnUpdate()
    {
        PlatformHelper.Inst.DeliverPosted();
        if (World.Input.WasPressed(Key.Escape)) PlatformHelper.Inst.exitApplication();
    }
}
