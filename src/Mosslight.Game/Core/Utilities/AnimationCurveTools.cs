namespace Mosslight.Game.Core;

/// <summary>
/// A developer's aid: builds a curve from the numbers in its template. A rebuilds it, S prints its keys.
/// </summary>
public sealed class AnimationCurveTools : Behaviour
{
    private const int KeyCount = 4;
    private const int NumbersPerKey = 4;

    /// <summary>Time, value, out-tangent and out-weight, for each of four keys.</summary>
    public List<float> list = [];

    [RunTimeOnly]
    public Curve? _curve { get; private set; }

    public void refreshCurve()
    {
        if (list.Count / NumbersPerKey != KeyCount) return;
        _curve = new Curve(list.Chunk(NumbersPerKey).Take(KeyCount)
            .Select(key => new CurveKey(key[0], key[1], OutTangent: key[2], InWeight: 0, OutWeight: key[3])));
    }

    protected override void OnStart() => refreshCurve();

    protected override void OnUpdate()
    {
        if (World.Input.WasPressed(Key.A)) refreshCurve();
        if (!World.Input.WasPressed(Key.S) || _curve == null) return;
        foreach (var (index, key) in _curve.Keys.Index())
        {
            World.Log.Info(
                $"{index} time={key.Time},value={key.Value},outTangent={key.OutTangent},outWeight={key.OutWeight}");
        }
    }
}
