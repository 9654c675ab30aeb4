namespace Mosslight.Game.Chapter;

/// <summary>Which wave is on, and the seconds until the next.</summary>
internal sealed class WaveCounter(SceneObject counter, SceneObject countdown)
{
    private const float Second = 1000;

    /// <summary>Milliseconds.</summary>
    private float _waveTime;

    public void Set(string wave, int waves, float delay)
    {
        counter.Active = waves > 1;
        counter.SetText("num", $"{wave}/{waves}");
        countdown.Active = delay > 0;

        // The seconds are rounded down, so one more keeps the count from reading 0 before the wave has come.
        _waveTime = delay > 0 ? delay + Second : 0;
        DrawCountdown();
    }

    public void Update(float deltaTime)
    {
        if (_waveTime <= 0) return;
        _waveTime = Math.Max(0, _waveTime - deltaTime);
        countdown.Active = _waveTime > 0;
        DrawCountdown();
    }

    private void DrawCountdown() =>
        countdown.SetText("time", $"{(int)(_waveTime / Second)}{Utils.GLan(TextId.SecondsToWave)}");
}
