namespace Mosslight.Game.Platform;

/// <summary>The way to the host. A game started without one calls nobody.</summary>
public sealed class GameContext
{
    public const string ViewIds = "android.R$id", RootViewId = "content";

    private readonly IPlatformHost? currentActivity = GameBoot.Options.Host;

    public static GameContext Inst => World.Service<GameContext>();

    public IPlatformHost? Activity => currentActivity;

    public IHostObject? GetRootLayout() =>
        Activity?.Call(HostMethod.FindView, Activity.Static(ViewIds, RootViewId)) as IHostObject;

    /// <summary>That thread need not be the game's: what runs there may touch only the host's own objects.</summary>
    public void RunOnUIThread(Action runnable) => Activity?.Call(HostMethod.RunOnUiThread, runnable);
}
