namespace Mosslight.Engine;

/// <summary>
/// Plays one clip at a time on the objects below it; a state is a clip's name. It never changes state by itself,
/// except that it starts over with its default state after it was switched off.
/// </summary>
public sealed class Animator : Behaviour
{
    private Channel?[]? channels;

    /// <summary>Whether the channels have taken their rest, at the first pose.</summary>
    private bool isBound;

    private MotionClip? chosen;
    private float time;
    private float blendLeft;
    private bool isPosed;

    /// <summary>
    /// Counts changes of state, so that a frame's events stop once one of them has played something else.
    /// </summary>
    private int turn;

    public AnimationSet? Clips
    {
        get;
        set
        {
            field = value;
            (channels, isBound) = (null, false);
            if (IsRunning) Prepare();
            Rewind();
        }
    }

    /// <summary>What plays until told otherwise; empty for the set's first clip.</summary>
    public string DefaultState { get; set; } = "";

    public float Speed { get; set; } = 1;

    /// <summary>
    /// How long one pose takes to melt into the next. Only the eye notices: state and time change at once.
    /// </summary>
    public float BlendSeconds { get; set; } = 0.08f;

    /// <summary>The name of the clip that is playing; empty when there is none.</summary>
    public string State => Current?.Name ?? "";

    public int StateHash => Hash(State);

    /// <summary>How many lengths of the clip have played. It runs on past 1, whether or not the clip loops.</summary>
    public float NormalizedTime => Current is { Length: > 0 } clip ? time / clip.Length : 1;

    private MotionClip? Current =>
        chosen ?? (DefaultState == "" && Clips?.Clips is [var first, ..] ? first : Clips?.Find(DefaultState));

    /// <summary>A number that stands for a state's name, the same in every run.</summary>
    public static int Hash(string state)
    {
        int hash = 17;
        foreach (char letter in state) hash = unchecked(hash * 31 + letter);
        return hash;
    }

    public bool Has(string state) => Clips?.Find(state) != null;

    /// <summary>A clip's length in seconds at speed 1; 0 when there is no such clip.</summary>
    public float LengthOf(string state) => Clips?.Find(state)?.Length ?? 0;

    /// <summary>Starts a state, even the one that is playing. An unknown state is logged and changes nothing.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Clips?.Find(state) is not { } clip)
        {
            World.Log.Warning($"Missing animation: \"{state}\" on {Object.Path}");
            return;
        }
        (chosen, time, blendLeft) = (clip, normalizedTime * clip.Length, isPosed ? BlendSeconds : 0);
        turn++;
        BeginBlend();
    }

    protected override void OnEnable()
    {
        World.Service<Animations>().Playing.Add(this);
        Prepare();
    }

    protected override void OnDisable()
    {
        World.Service<Animations>().Playing.Remove(this);
        Rewind();
    }

    internal void Advance(float seconds)
    {
        if (Current is not { } clip) return;
        float before = time, played = seconds * MathF.Max(0, Speed);
        time += played;
        if (played > 0) blendLeft = MathF.Max(0, blendLeft - seconds);
        Pose(clip);
        RaiseEvents(clip, before, time);
    }

    /// <summary>Keeps an object that appeared late in the frame from being drawn once in its rest pose.</summary>
    internal void EnsurePosed()
    {
        if (!isPosed && Current is { } clip) Pose(clip);
    }

    private void Rewind()
    {
        (chosen, time, blendLeft, isPosed) = (null, 0, 0, false);
        turn++;
        BeginBlend();
    }

    private void BeginBlend()
    {
        foreach (var channel in channels ?? []) channel?.BeginBlend();
    }

    private void Pose(MotionClip clip)
    {
        var driven = Bind();
        var tracks = Clips!.TracksOf(clip);
        float at = clip is { Loop: true, Length: > 0 } ? time % clip.Length : MathF.Min(time, clip.Length);
        float blend = blendLeft > 0 ? 1 - blendLeft / BlendSeconds : 1;
        isPosed = true;
        for (int i = 0; i < driven.Length; i++) driven[i]?.Apply(tracks[i], at, blend);
    }

    /// <summary>
    /// Makes the channels as the animator starts, where whatever makes it pays for them, and not at its first pose, in
    /// the middle of a frame.
    /// </summary>
    private void Prepare()
    {
        if (Clips is { } set) channels ??= Array.ConvertAll(set.Driven, each => Channel.Bind(Object.Find(each.Path), each.Property));
    }

    /// <summary>
    /// The rest pose is whatever the objects hold when they are first posed. An object or a component that came or went
    /// since the channels were made gets a channel afresh.
    /// </summary>
    private Channel?[] Bind()
    {
        Prepare();
        var driven = channels!;
        if (isBound) return driven;
        var subjects = Clips!.Driven;
        for (int i = 0; i < driven.Length; i++)
        {
            var (path, property) = subjects[i];
            var target = Object.Find(path);
            if (driven[i] is { } channel ? !channel.Drives(target) : target != null)
            {
                driven[i] = Channel.Bind(target, property);
            }
            driven[i]?.Rest();
        }
        isBound = true;
        return driven;
    }

    private void RaiseEvents(MotionClip clip, float from, float to)
    {
        if (clip.Events.Length == 0) return;
        int startedIn = turn;
        bool loops = clip is { Loop: true, Length: > 0 };
        int lastLap = loops ? (int)(to / clip.Length) : 0;
        for (int lap = loops ? Math.Max(0, (int)(from / clip.Length) - 1) : 0; lap <= lastLap; lap++)
        {
            foreach (var (offset, method) in clip.Events)
            {
                float moment = lap * clip.Length + offset;
                if (moment >= from && moment < to && turn == startedIn) Object.Send(method);
            }
        }
    }
}

/// <summary>Moves every running animator on, once a frame.</summary>
internal sealed class Animations : WorldSystem
{
    public LiveList<Animator> Playing { get; } = new();

    public override SystemOrder Order => SystemOrder.Animation;

    protected internal override void Advance()
    {
        foreach (var animator in Playing) World.Log.Guard(static each => each.Advance(World.Clock.Delta), animator);
    }

    protected internal override void EndFrame()
    {
        foreach (var animator in Playing) World.Log.Guard(static each => each.EnsurePosed(), animator);
    }
}
