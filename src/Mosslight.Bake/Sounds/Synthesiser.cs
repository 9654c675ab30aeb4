/*
 * Renders a recipe in three passes. Play adds each note of each voice into one dry buffer,
 * WithEcho lays that buffer and its fading repeats into the final length, and Render scales the
 * result to 16-bit samples. Since scaling comes last, a voice's gain only sets its balance against
 * the other voices, not the loudness of the file.
 */
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Plays a recipe into samples. Every note fades in and out, and the result is scaled to its peak.</summary>
public static class Synthesiser
{
    /// <summary>Raise this when the same recipe comes out differently, so that cached sounds are made again.</summary>
    public const int Version = 1;

    private const int Rate = SoundClip.SampleRate;
    private const float Release = 0.012f;
    private const int Echoes = 5;

    public static short[] Render(Recipe recipe)
    {
        float end = recipe.Voices.SelectMany(voice => voice.Notes).Max(note => note.Start + note.Length);
        float[] dry = new float[(int)(end * Rate) + 2];
        // The fixed seed gives a recipe the same noise on each render. Voices draw from this one
        // generator in turn, so reordering noise voices changes their samples.
        var noise = new Random(1);
        foreach (var voice in recipe.Voices)
        {
            foreach (var note in voice.Notes) Play(voice, note, noise, dry);
        }

        float[] mix = WithEcho(dry, recipe);
        // Scales by the largest sample, so a peak of 0.4 puts it near 0.4 * 32767 = 13106.
        float scale = recipe.Peak * short.MaxValue / mix.Max(MathF.Abs);
        return Array.ConvertAll(mix, sample => (short)(sample * scale));
    }

    private static void Play(Voice voice, Note note, Random noise, float[] output)
    {
        int first = (int)(note.Start * Rate);
        int count = (int)(note.Length * Rate);
        double cycles = 0;
        float once = 0, twice = 0;
        for (int i = 0; i < count; i++)
        {
            float time = i / (float)Rate;
            float progress = i / (float)count;
            float wobble = 1 + voice.Vibrato.Y * MathF.Sin(MathF.Tau * voice.Vibrato.X * time);
            // Phase is summed step by step because the pitch moves; multiplying the current pitch
            // by the time would bend the glide and the vibrato.
            cycles += Glide(note.FromPitch, note.ToPitch, progress) * wobble / Rate;

            float raw = voice.Wave == Wave.Noise ? noise.NextSingle() * 2 - 1 : Tone(voice.Wave, cycles, time);
            // Turns the cutoff in hertz into the share of the gap that a one-pole low-pass closes
            // per sample. Running it twice in series makes the slope steeper.
            float opening = 1 - MathF.Exp(-MathF.Tau * Glide(voice.Cutoff.X, voice.Cutoff.Y, progress) / Rate);
            once += opening * (raw - once);
            twice += opening * (once - twice);

            // The smaller ramp wins, so a note shorter than attack plus release never reaches full
            // level; 0.006 s before its end a note is at no more than half.
            float fade = MathF.Min(1, MathF.Min(time / voice.Attack, (note.Length - time) / Release));
            // Decay counts halvings over the whole note: at 5, the level nears 1/32 by the end,
            // however long the note is.
            output[first + i] += twice * voice.Gain * fade * float.Exp2(-voice.Decay * progress);
        }
    }

    /// <summary>Each wave is a few overtones only, which keeps it soft.</summary>
    private static float Tone(Wave wave, double cycles, float time)
    {
        return wave switch
        {
            Wave.Triangle => Partial(1) - Partial(3) / 9 + Partial(5) / 25,
            Wave.Reed => Partial(1) + Partial(3) / 3 + Partial(5) / 6,
            Wave.Brass => Partial(1) + Partial(2) / 2 + Partial(3) / 3 + Partial(4) / 5 + Partial(5) / 7,
            Wave.Pluck => Partial(1) + (Partial(2) / 2 + Partial(3) / 3 + Partial(4) / 5) * MathF.Exp(-9 * time),
            Wave.Bell => Partial(1) + (Partial(2.76) / 3 + Partial(5.4) / 8) * MathF.Exp(-12 * time),
            _ => Partial(1),
        };

        // The whole cycles are dropped while still in double, so that long notes do not lose
        // precision in the cast to float.
        float Partial(double multiple) => MathF.Sin(MathF.Tau * (float)(cycles * multiple % 1));
    }

    /// <summary>What rings past the end of a loop is laid over its start, so the seam cannot be heard.</summary>
    private static float[] WithEcho(float[] dry, Recipe recipe)
    {
        int delay = (int)(recipe.Echo.X * Rate);
        int repeats = delay > 0 ? Echoes : 0;
        // A sound that plays once grows to hold its last echo. A loop keeps its exact length, and
        // the modulo below wraps the rest: in a 2 s loop, a note that ends at 2.5 s has its last
        // half second added to the start.
        float[] mix = new float[recipe.LoopLength > 0 ? (int)(recipe.LoopLength * Rate) : dry.Length + repeats * delay];
        for (int repeat = 0; repeat <= repeats; repeat++)
        {
            float gain = MathF.Pow(recipe.Echo.Y, repeat);
            for (int i = 0; i < dry.Length; i++) mix[(i + repeat * delay) % mix.Length] += dry[i] * gain;
        }
        return mix;
    }

    /// <summary>
    /// Moves by equal ratios, as pitch is heard: halfway from 440 to 880 is about 622. The equality
    /// test also keeps 0 to 0 from dividing by zero.
    /// </summary>
    private static float Glide(float from, float to, float progress) =>
        from == to ? from : from * MathF.Pow(to / from, progress);
}
