using System.Runtime.InteropServices;

namespace Mosslight.Desktop;

/// <summary>
/// Adds the playing voices up to one stream of samples. The game and the sound device call it from their own threads.
/// </summary>
public sealed class Mixer : ISoundOutput
{
    /// <summary>Up to this level a sum passes unchanged; above it, it is bent so that it never clips.</summary>
    private const float Knee = 0.7f;

    /// <summary>A voice that is stopped fades out over this many samples, 5 ms, so that it ends without a click.</summary>
    private const int FadeOut = SoundClip.SampleRate / 200;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public void Play(SoundSource voice, SoundClip clip, bool loop, float volume)
    {
        lock (gate)
        {
            Stop(voice);
            if (clip.Samples.IsEmpty) return;
            voices.Add(new Voice(voice, clip, loop, volume, Position: 0, Left: -1, Sounded: false));
        }
    }

    public void SetVolume(SoundSource voice, float volume)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index) voices[index] = voices[index] with { Volume = volume };
        }
    }

    /// <summary>A voice that has sounded fades out; it no longer belongs to its source, which may play again at once.</summary>
    public void Stop(SoundSource voice)
    {
        lock (gate)
        {
            int index = IndexOf(voice);
            if (index < 0) return;
            if (!voices[index].Sounded) voices.RemoveAt(index);
            else voices[index] = voices[index] with { Source = null, Left = FadeOut };
        }
    }

    /// <summary>Fills a buffer with what comes next, from -1 to 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices)) Add(ref voice, buffer);
            voices.RemoveAll(static voice => voice.Position == voice.Clip.Samples.Length || voice.Left == 0);
        }
        foreach (ref float sample in buffer)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0) sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private static void Add(ref Voice voice, Span<float> buffer)
    {
        var samples = voice.Clip.Samples;
        float gain = voice.Volume / -short.MinValue;
        voice.Sounded = true;
        for (int i = 0; i < buffer.Length && voice.Position < samples.Length && voice.Left != 0; i++)
        {
            float fade = voice.Left < 0 ? 1 : voice.Left-- / (float)FadeOut;
            buffer[i] += samples[voice.Position++] * gain * fade;
            if (voice.Loops && voice.Position == samples.Length) voice.Position = 0;
        }
    }

    private int IndexOf(SoundSource source)
    {
        int index = voices.Count - 1;
        while (index >= 0 && voices[index].Source != source) index--;
        return index;
    }

    /// <param name="Left">The samples left of a voice that fades out; -1 while it plays on.</param>
    private record struct Voice(
        SoundSource? Source, SoundClip Clip, bool Loops, float Volume, int Position, int Left, bool Sounded);
}
