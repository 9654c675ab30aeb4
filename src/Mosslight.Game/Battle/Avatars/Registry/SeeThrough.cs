namespace Mosslight.Game.Battle;

/// <summary>
/// The hero stands tall, and a foe or a trap a row behind him is drawn behind his body and hat: a saw sliding along
/// that row, or a biter winding up there, would be hidden until it struck. While one stands there he fades to let it
/// show through, and comes back once it has gone.
/// </summary>
internal static class SeeThrough
{
    /// <summary>How much of him shows while he hides something, and how fast he fades either way, a second.</summary>
    private const float Faded = 0.5f, Speed = 4;

    /// <summary>How far behind him, and how far to either side, a foe's or a trap's middle is hidden by his body.</summary>
    private const float Behind = 1.8f, Aside = 0.9f;

    private static readonly List<MeshVisual> body = new(capacity: 8);
    private static SceneObject? _bodyOf;
    private static float _alpha = 1;

    public static void Update(AvatarBase hero, List<AvatarBase> monsters, List<AvatarBase> others, float seconds)
    {
        if (_bodyOf != hero.Object)
        {
            (_bodyOf, _alpha) = (hero.Object, 1);
            body.Clear();
            body.AddRange(hero.Object.GetAllBelow<MeshVisual>(includeInactive: true));
        }
        bool hides = false;
        foreach (var monster in monsters) hides = hides || IsHidden(hero, monster);
        foreach (var other in others) hides = hides || other is Organ && IsHidden(hero, other);
        float wanted = hides ? Faded : 1;
        _alpha = _alpha < wanted ? MathF.Min(wanted, _alpha + Speed * seconds) : MathF.Max(wanted, _alpha - Speed * seconds);
        foreach (var mesh in body) mesh.Alpha = _alpha;
    }

    /// <summary>How much of him shows now.</summary>
    public static float Alpha => _alpha;

    private static bool IsHidden(AvatarBase hero, AvatarBase other)
    {
        if (!other.IsAlive() || other.Object is not { IsActiveInTree: true }) return false;
        var apart = other.Position - hero.Position;
        return apart.Z > 0 && apart.Z < Behind && MathF.Abs(apart.X) < Aside;
    }
}
