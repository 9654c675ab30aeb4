namespace Mosslight.Game.Ui;

/// <summary>Fits the cameras to the screen's shape, and knows the screen's notch.</summary>
public static class AdapterCamera
{
    private const float DesignAspect = (float)GameConst.SCREEN_WIDTH / GameConst.SCREEN_HEIGHT;

    /// <summary>The fraction of the screen's height that lies below the notch.</summary>
    public static float notchOffsetY { get; set; } = 1;

    /// <summary>Pixels.</summary>
    public static float notchHeight { get; set; }

    /// <summary>To be run once: a second run would scale the model camera again.</summary>
    public static void adapter(float width = Viewport.Width, float height = Viewport.Height)
    {
        // A narrower screen sees more height, so that the arena's width always fits.
        float narrowness = DesignAspect / (width / height);
        GameMain.Instance.MainCamera?.HalfHeight = GameConst.CAMERASIZE * (narrowness is > 0 and < 2 ? narrowness : 1);
        GamesManager.uiMgr.m_ModelCamera.HalfHeight /= narrowness;
    }

    internal static void ForgetNotch() => (notchOffsetY, notchHeight) = (1, 0);
}
