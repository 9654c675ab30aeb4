namespace Mosslight.Engine;

/// <summary>The loudspeaker. Each source is one voice, which a new clip replaces.</summary>
public interface ISoundOutput
{
    void Play(SoundSource voice, SoundClip clip, bool loop, float volume);

    void SetVolume(SoundSource voice, float volume);

    void Stop(SoundSource voice);
}

/// <summary>A channel that plays one clip at a time. It keeps time by the frame clock, with or without a loudspeaker.</summary>
public sealed class SoundSource : Behaviour
{
    private double endsAt;

    public SoundClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (IsPlaying) World.Options.Sound?.SetVolume(this, field);
        }
    } = 1;

    public bool IsPlaying => World.Clock.Total < endsAt;

    public void Play()
    {
        if (Clip == null || !IsRunning) return;
        endsAt = Loop ? double.PositiveInfinity : World.Clock.Total + Clip.Seconds;
        World.Options.Sound?.Play(this, Clip, Loop, Volume);
    }

    public void Stop()
    {
        endsAt = 0;
        World.Options.Sound?.Stop(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();
}
