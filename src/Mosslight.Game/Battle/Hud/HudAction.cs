namespace Mosslight.Game.Battle;

/// <summary>One floating number: it rises, swells a little as its letters shrink, and is gone.</summary>
public sealed class HudAction : Behaviour
{
    /// <summary>World units a second.</summary>
    private const float _speed = 1.8f;

    /// <summary>Seconds of flight.</summary>
    private const float _time = 0.4f;

    private const float Swell = 1.1f;
    private const float HopDelay = 0.15f;
    private const float HopHeight = 60;

    private Label _text = null!;
    private UiRect _rectTransform = null!;
    private float _timer;

    public int Number;

    /// <summary>A <see cref="HudType"/>.</summary>
    public int NumType;

    /// <summary>Whether it has started to rise.</summary>
    public bool Finished;

    /// <summary>Milliseconds until it does.</summary>
    public float DelayTime;

    /// <summary>A single hop, in place of the usual flight.</summary>
    public void StartMove() => HudHelper.Hop(Object, HopHeight).Delayed(HopDelay).OnComplete(() =>
    {
        Finished = true;
        Object.Destroy();
    });

    protected override void OnStart()
    {
        _rectTransform = Object.Require<UiRect>();
        _text = HudHelper.Write(Object, Number, NumType);
    }

    protected override void OnUpdate()
    {
        if (DelayTime > 0) return;
        if (!Finished) Object.TweenScale(Swell, HudHelper.HopSeconds);
        Finished = true;
        _rectTransform.Offset += Vector2.UnitY * (_speed * World.Clock.Delta * (Camera.Main?.Zoom ?? 0));
        _text.FontSize--;
        _timer += World.Clock.Delta;
        if (_timer >= _time) Object.Destroy();
    }
}
