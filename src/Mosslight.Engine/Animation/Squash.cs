namespace Mosslight.Engine;

/// <summary>Flattens its object and lets it spring back, on top of whatever clip is playing below it.</summary>
public sealed class Squash : Behaviour
{
    private const float Seconds = 0.22f;
    private static readonly Vector3 Flattened = new(1.18f, 0.8f, 1.18f);

    private Vector3? rest;
    private Tween? spring;

    public void Play()
    {
        rest ??= Object.LocalScale;
        spring?.Cancel();
        Object.LocalScale = rest.Value * Flattened;
        spring = Object.TweenScale(rest.Value, Seconds).Eased(Ease.Overshoot);
    }
}
