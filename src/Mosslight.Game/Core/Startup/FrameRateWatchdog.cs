namespace Mosslight.Game.Core;

/// <summary>Drops the picture quality to the lowest, for good, on a device that stays too slow.</summary>
public sealed class FrameRateWatchdog
{
    /// <summary>Seconds.</summary>
    private const float sampleTime = 1;

    private float fpsTime;
    private int frame;

    /// <summary>Milliseconds: the sum of the frames that closed the latest unbroken row of slow samples.</summary>
    private float changeTime;

    public void updateFPS(float delta)
    {
        if (GamesManager.pictureQuality == QualityLevelType.LOW) return;
        frame++;
        fpsTime += World.Clock.Delta;
        if (fpsTime < sampleTime) return;

        float fps = frame / fpsTime;
        changeTime = fps < GlobalConfig.fps ? changeTime + delta : 0;
        if (changeTime > GlobalConfig.changetimetime) UserInfo.PictureQuality = QualityLevelType.LOW;
        (fpsTime, frame) = (0, 0);
    }
}
