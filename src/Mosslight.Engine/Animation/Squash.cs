namespace Mosslight.Engine;

/// <summary>Flattens its object and lets it spring back, on top of whatever clip is playing below it.</summary>
public sealed class Squash : Behaviour
{
    private const float Seconds = 0.22f;
    private static readonly Vector3 Flattened = new(1.18f, 0.8f, 1.18f);

    private Vector3? rest;

    /// <summary>Seconds since the last blow; below 0 once the object stands as it was.</summary>
    private float springing = -1;

    /// <summary>A blow while it springs back flattens it again from its rest, never further.</summary>
    public void Play()
    {
        rest ??= Object.LocalScale;
        Object.LocalScale = rest.Value * Flattened;
        springing = 0;
    }

    /// <summary>After the clips have posed the object, as a tween of its scale would be.</summary>
    protected override void OnLateUpdate()
    {
        if (springing < 0 || rest is not { } standing) return;
        springing += World.Clock.Delta;
        float share = MathF.Min(1, springing / Seconds);
        Object.LocalScale = share < 1 ? Vector3.Lerp(standing * Flattened, standing, Ease.Overshoot.At(share)) : standing;
        if (share >= 1) springing = -1;
    }
}
