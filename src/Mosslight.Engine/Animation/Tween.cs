namespace Mosslight.Engine;

/// <summary>
/// A change over time that belongs to an object or a component, and ends without completing when that is destroyed.
/// It starts from the value that it finds when its delay is over, and runs on while its target is switched off.
/// </summary>
public sealed class Tween
{
    public const int Forever = -1;

    private readonly float seconds;
    private readonly Action begin;
    private readonly Action<float> show;
    private bool isBegun;
    private Action? completed;
    private Ease ease = Ease.Out;
    private int passes = 1;
    private bool turnsBack;
    private float delay;
    private float elapsed;

    private Tween(IDestructible target, float seconds, Action begin, Action<float> show)
    {
        (Target, this.seconds, this.begin, this.show) = (target, MathF.Max(0, seconds), begin, show);
        World.Service<Tweens>().Running.Add(this);
    }

    public bool IsRunning => !Target.IsDestroyed && World.Service<Tweens>().Running.Contains(this);

    internal IDestructible Target { get; }

    /// <summary>Takes any value from what <paramref name="get"/> finds to <paramref name="end"/>.</summary>
    public static Tween Of<T>(
        IDestructible target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> mix)
    {
        var change = new Change<T>(get, set, end, mix);
        return new(target, seconds, change.Begin, change.Show);
    }

    /// <summary>Takes a number from one value to another.</summary>
    public static Tween Value(IDestructible target, float from, float to, float seconds, Action<float> set) =>
        Of(target, () => from, set, to, seconds, float.Lerp);

    /// <summary>Calls back after a time, unless the target is destroyed first.</summary>
    public static Tween Wait(IDestructible target, float seconds, Action then) =>
        Value(target, 0, 1, seconds, static _ => { }).OnComplete(then);

    /// <summary>Replaces the usual <see cref="Ease.Out"/>.</summary>
    public Tween Eased(Ease shape)
    {
        ease = shape;
        return this;
    }

    public Tween Delayed(float bySeconds)
    {
        delay = bySeconds;
        return this;
    }

    /// <summary>
    /// Plays this many passes; with <paramref name="backAndForth"/>, every second one runs backwards.
    /// </summary>
    public Tween Looped(int times = Forever, bool backAndForth = false)
    {
        (passes, turnsBack) = (times == 0 ? 1 : times, backAndForth);
        return this;
    }

    public Tween OnComplete(Action then)
    {
        completed += then;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Cancel() => World.Service<Tweens>().Running.Remove(this);

    internal void Advance(float frame)
    {
        if (Target.IsDestroyed)
        {
            Cancel();
            return;
        }
        elapsed += frame;
        if (elapsed < delay) return;

        float played = seconds > 0 ? (elapsed - delay) / seconds : float.PositiveInfinity;
        bool isOver = passes > 0 ? played >= passes : seconds == 0;
        int pass = isOver ? Math.Max(0, passes - 1) : (int)played;
        float share = isOver ? 1 : played - pass;
        if (!isBegun)
        {
            isBegun = true;
            begin();
        }
        show(ease.At(turnsBack && pass % 2 == 1 ? 1 - share : share));

        if (!isOver || !IsRunning) return;
        Cancel();
        using var call = World.Loop.Allocations.CallOut();
        completed?.Invoke();
    }

    /// <summary>
    /// What a tween of one type changes, and where it started. Made with the tween, so that a running one allocates
    /// nothing.
    /// </summary>
    private sealed class Change<T>(Func<T> get, Action<T> set, T end, Func<T, T, float, T> mix)
    {
        private T start = default!;

        public void Begin() => start = get();

        public void Show(float share) => set(share == 1 ? end : mix(start, end, share));
    }
}

/// <summary>Moves the tweens on, oldest first: where two drive the same value, the newer one shows.</summary>
internal sealed class Tweens : WorldSystem
{
    public LiveList<Tween> Running { get; } = new();

    public override SystemOrder Order => SystemOrder.Tweens;

    protected internal override void Advance()
    {
        foreach (var tween in Running)
        {
            try
            {
                tween.Advance(World.Clock.Delta);
            }
            catch (Exception error)
            {
                tween.Cancel();
                World.Log.Exception(error);
            }
        }
    }
}
