namespace Mosslight.Game.Core;

/// <summary>The numbers that are fixed in the program rather than in a table.</summary>
public static class GameConst
{
    public const int SCREEN_WIDTH = Viewport.Width;
    public const int SCREEN_HEIGHT = Viewport.Height;

    /// <summary>Half the height that the main camera sees at the design aspect, in world units.</summary>
    public const float CAMERASIZE = 10.5f;

    // The camera's rig stands at this x and y, and this far behind the hero.
    public const float CAMERAOFFSETX = 5.09f;
    public const float CAMERAOFFSETY = 10;
    public const float CAMERAOFFSETZ = 3.78f;

    /// <summary>Degrees.</summary>
    public const float CAMERAROTATIONX = -65;

    /// <summary>Milliseconds between two heartbeats.</summary>
    public const int NETHEARTBEATTIME = 30000;

    public const bool ISDEBUG = false;
    public const bool ISOPENSKILLTEST = false;

    public const string NAVLIMIT = "_z";
    public const string NAVUNLIMIT = "_d";
}
