namespace Mosslight.Game.Combat;

/// <summary>Returns an impact effect to its pool when its row's time is up, even during a pause.</summary>
public sealed class SquibEffect : Behaviour
{
    public int effectId;

    private float _duration;
    private bool _isRender;

    public void dispose()
    {
        _isRender = false;
        _duration = effectId = 0;
        Destroy();
        EffectPool.Return(Object);
    }

    protected override void OnStart()
    {
        if (EffectConfig.Find(effectId) is { } row) (_duration, _isRender) = (row.duration, true);
        else dispose();
    }

    protected override void OnUpdate()
    {
        if (!_isRender) return;
        _duration -= GamesManager.FrameMilliseconds;
        if (_duration <= 0) dispose();
    }
}
