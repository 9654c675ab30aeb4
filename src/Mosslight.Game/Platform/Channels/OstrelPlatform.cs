namespace Mosslight.Game.Platform;

/// <summary>The channel on which the game drives the ad kit itself, for a splash at start-up and for videos.</summary>
public sealed class OstrelPlatform : QuietPlatform
{
    private OstrelVarrowVideo? video;

    public static string APP_ID => GameBoot.Options.AdKit.AppId;

    public override void init()
    {
        base.init();
        var context = GameContext.Inst;
        var listener = new OnVarkInitListenerProxy(context, GameBoot.Options.AdKit.SplashPlacement);
        context.Activity?.Static(AdKitNames.Kit, AdKitNames.Init, context.Activity, APP_ID, listener);
    }

    protected override void ShowVideo(object[] param) =>
        (video ??= new OstrelVarrowVideo(GameBoot.Options.AdKit.VideoPlacement)).show();
}
