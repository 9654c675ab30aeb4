namespace Mosslight.Game.Ui;

/// <summary>The first screen. It shows the title for a moment and then starts the game proper.</summary>
[Panel(PanelType.LOGOANI)]
public sealed class LogoAniPanel : BaseUIPanel
{
    /// <summary>Milliseconds left.</summary>
    private float durTime = 2000;

    // Only one channel has its mark shown beside ours.
    public override void onInit() => SetVisible("angle", SettingConfig.platformIdx == PlatformType.COSTREL);

    public override void onUpdate(float deltaTime)
    {
        durTime -= deltaTime;
        if (durTime > 0) return;
        GamesManager.init();
        Close();
    }
}
