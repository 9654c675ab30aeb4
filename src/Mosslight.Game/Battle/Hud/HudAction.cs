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

    /// <summary>The letters' size and the widget's scale as the template made them, which each flight starts from.</summary>
    private (float FontSize, Vector3 Scale)? _rest;

    /// <summary>Seconds since it started to swell.</summary>
    private float _swelling;

    /// <summary>From <see cref="Begin"/> until the widget goes back to its pool.</summary>
    private bool _flying;

    /// <summary>The number shown, negative for health lost.</summary>
    public int Number { get; private set; }

    /// <summary>A <see cref="HudType"/>.</summary>
    public int NumType { get; private set; }

    /// <summary>From its start, delay and all, until it lands.</summary>
    public bool IsShown => _flying;

    /// <summary>The object of its letters, as its flight found it; null before the first.</summary>
    internal SceneObject? Letters => _text?.Object;

    /// <summary>The guid of the avatar over whose head it rises.</summary>
    public string Owner { get; internal set; } = "";

    /// <summary>How far its letters climb in the whole flight, on the screen.</summary>
    internal static float Rise => RisePerSecond * _time;

    /// <summary>How fast its letters climb, on the screen, each second.</summary>
    internal static float RisePerSecond => _speed * (Camera.Main?.Zoom ?? 0);

    /// <summary>Whether it has started to rise.</summary>
    public bool Finished;

    /// <summary>Milliseconds until it does.</summary>
    public float DelayTime;

    /// <summary>
    /// Starts a flight on a widget fresh from its pool: whatever the last number on it left, from its letters' size to
    /// its swell, is put back first.
    /// </summary>
    /// <param name="type">A <see cref="HudType"/>.</param>
    public void Begin(int number, int type, float delay)
    {
        (Number, NumType) = (number, type);
        _rectTransform = Object.Require<UiRect>();
        _text = HudHelper.Write(Object, number, type);
        _rest ??= (_text.FontSize, Object.LocalScale);
        (_text.FontSize, Object.LocalScale) = _rest.Value;
        (_timer, _swelling, Finished, DelayTime, _flying) = (0, 0, false, delay, true);
    }

    /// <summary>A single hop, in place of the usual flight.</summary>
    public void StartMove() => HudHelper.Hop(Object, HopHeight).Delayed(HopDelay).OnComplete(() =>
    {
        Finished = true;
        Land();
    });

    protected override void OnUpdate()
    {
        if (!_flying || DelayTime > 0 || _rest is not { } rest) return;
        Finished = true;
        _swelling += World.Clock.Delta;
        float share = MathF.Min(1, _swelling / HudHelper.HopSeconds);
        Object.LocalScale = Vector3.Lerp(rest.Scale, new Vector3(Swell), Ease.Out.At(share));
        _rectTransform.Offset += Vector2.UnitY * (_speed * World.Clock.Delta * (Camera.Main?.Zoom ?? 0));
        _text.FontSize--;
        _timer += World.Clock.Delta;
        if (_timer >= _time) Land();
    }

    /// <summary>Leaves the widget as the template made it, for whichever number takes it next, and returns it.</summary>
    private void Land()
    {
        _flying = false;
        if (_rest is { } rest) (_text.FontSize, Object.LocalScale) = rest;
        HudHelper.Release(Object);
    }
}
