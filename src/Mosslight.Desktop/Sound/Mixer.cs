using System.Runtime.InteropServices;

namespace Mosslight.Desktop;

/// <summary>
/// Adds the playing voices up to one stream of samples. The game and the sound device call it from their own threads.
/// </summary>
public sealed class Mixer : ISoundOutput
{
    /// <summary>Up to this level a sum passes unchanged; above it, it is bent so that it never clips.</summary>
    private const float Knee = 0.7f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public void Play(SoundSource voice, SoundClip clip, bool loop, float volume)
    {
        lock (gate)
        {
            Stop(voice);
            if (!clip.Samples.IsEmpty) voices.Add(new Voice(voice, clip, loop, volume, Position: 0));
        }
    }

    public void SetVolume(SoundSource voice, float volume)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index) voices[index] = voices[index] with { Volume = volume };
        }
    }

    public void Stop(SoundSource voice)
    {
        lock (gate)
        {
            if (IndexOf(voice) is >= 0 and var index) voices.RemoveAt(index);
        }
    }

    /// <summary>Fills a buffer with what comes next, from -1 to 1.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices)) Add(ref voice, buffer);
            voices.RemoveAll(static voice => voice.Position == voice.Clip.Samples.Length);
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
        for (int i = 0; i < buffer.Length && voice.Position < samples.Length; i++)
        {
            buffer[i] += samples[voice.Position++] * gain;
            if (voice.Loops && voice.Position == samples.Length) voice.Position = 0;
        }
    }

    private int IndexOf(SoundSource source)
    {
        int index = voices.Count - 1;
        while (index >= 0 && voices[index].Source != source) index--;
        return index;
    }

    private record struct Voice(SoundSource Source, SoundClip Clip, bool Loops, float Volume, int Position);
}
