namespace Mosslight.Game.Core;

public static partial class TextId
{
    public const int VideoNotReady = 55;
    public const int NoVideosLeft = 56;
    public const int VideoReady = 71;

    /// <summary>The other entries follow, in the order of <see cref="MMenuType"/>.</summary>
    public const int FirstMenuEntry = 100040;
}
