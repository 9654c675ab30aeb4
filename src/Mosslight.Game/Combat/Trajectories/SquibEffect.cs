namespace Mosslight.Game.Combat;

/// <summary>Returns an impact effect to its pool when its row's time is up, even during a pause.</summary>
public sealed class SquibEffect : Behaviour
{
    public int effectId;

    private float _duration;
    private bool _isRender;

    /// <summary>
    /// Shows the effect of this row for its time, or for the milliseconds given. The component stays on the pooled
    /// object for the next.
    /// </summary>
    public void Play(int effect, float? milliseconds = null)
    {
        effectId = effect;
        if (EffectConfig.Find(effectId) is { } row) (_duration, _isRender) = (milliseconds ?? row.duration, true);
        else dispose();
    }

    public void dispose()
    {
        _isRender = false;
        _duration = effectId = 0;
        EffectPool.Return(Object);
    }

    protected override void OnUpdate()
    {
        if (!_isRender) return;
        _duration -= GamesManager.FrameMilliseconds;
        if (_duration <= 0) dispose();
    }
}
