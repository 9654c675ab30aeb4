using System.Numerics;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>
/// What a baked sound measures, in decibels of full scale: how loud it is, whether it clips or clicks, and a coarse
/// picture of its spectrum over its first second, by which it is told from the others.
/// </summary>
/// <param name="Loudest">The loudness of its loudest 100 ms.</param>
/// <param name="Click">For a loop, the jump at its seam beside the largest jump near it; else its louder end sample.</param>
public sealed record Hearing(
    float Seconds, float Peak, float Loudness, float Loudest, int Clipped, float Click, float[] Print)
{
    /// <summary>Frames of the picture: a window and the step between windows, in samples.</summary>
    private const int Window = 2048, Hop = 1024, Frames = 40;

    /// <summary>Overlapping bands a third of an octave apart from this many hertz up, as the ear hears pitch.</summary>
    private const float LowestBand = 50;

    private const int Bands = 24, BandsInOctave = 3;

    /// <summary>Parts of the picture further below its loudest frame than this are not heard beside it.</summary>
    private const float Floor = -40;

    private const int Rate = SoundClip.SampleRate;

    private static readonly float[] Hann =
        [.. Enumerable.Range(0, Window).Select(i => MathF.Pow(MathF.Sin(MathF.PI * i / Window), 2))];

    public static Hearing Of(ReadOnlySpan<short> samples, bool loops)
    {
        float[] wave = new float[samples.Length];
        for (int i = 0; i < wave.Length; i++) wave[i] = samples[i] / 32768f;
        int clipped = 0;
        foreach (short sample in samples) clipped += sample is short.MaxValue or short.MinValue ? 1 : 0;
        return new Hearing(
            wave.Length / (float)Rate,
            Decibels(wave.Max(MathF.Abs)),
            Decibels(Rms(wave, 0, wave.Length)),
            Decibels(LoudestSpan(wave, Rate / 10)),
            clipped,
            loops ? Seam(wave) : Decibels(MathF.Max(MathF.Abs(wave[0]), MathF.Abs(wave[^1]))),
            Picture(wave));
    }

    /// <summary>The mean difference in decibels over the parts of the two pictures where either is heard.</summary>
    public static float Distance(Hearing one, Hearing other)
    {
        float sum = 0;
        int heard = 0;
        for (int i = 0; i < one.Print.Length; i++)
        {
            if (one.Print[i] <= Floor && other.Print[i] <= Floor) continue;
            sum += MathF.Abs(one.Print[i] - other.Print[i]);
            heard++;
        }
        return heard == 0 ? 0 : sum / heard;
    }

    public static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));

    private static float Rms(float[] wave, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += wave[i] * wave[i];
        return (float)Math.Sqrt(sum / Math.Max(count, 1));
    }

    private static float LoudestSpan(float[] wave, int span)
    {
        if (wave.Length <= span) return Rms(wave, 0, wave.Length) * MathF.Sqrt(wave.Length / (float)span);
        double sum = 0, most = 0;
        for (int i = 0; i < wave.Length; i++)
        {
            sum += wave[i] * wave[i];
            if (i >= span) sum -= wave[i - span] * wave[i - span];
            if (i >= span - 1) most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / span);
    }

    /// <summary>How much larger the step from the last sample to the first is than the largest within 10 ms.</summary>
    private static float Seam(float[] wave)
    {
        int near = Rate / 100;
        float seam = MathF.Abs(wave[0] - wave[^1]), largest = 1e-6f;
        for (int i = 1; i < near; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(wave[i] - wave[i - 1]));
            largest = MathF.Max(largest, MathF.Abs(wave[^i] - wave[^(i + 1)]));
        }
        return Decibels(seam / largest);
    }

    /// <summary>The level of each band in each frame, below the loudest frame, and no lower than the floor.</summary>
    private static float[] Picture(float[] wave)
    {
        float[] energy = new float[Frames * Bands];
        var bins = new Complex[Window];
        for (int frame = 0; frame < Frames; frame++)
        {
            for (int i = 0; i < Window; i++)
            {
                int at = frame * Hop + i - Window / 2;
                bins[i] = at >= 0 && at < wave.Length ? wave[at] * Hann[i] : 0;
            }
            Transform(bins);
            for (int bin = 1; bin < Window / 2; bin++)
            {
                float hertz = bin * (float)Rate / Window;
                float place = Math.Clamp(BandsInOctave * MathF.Log2(hertz / LowestBand), 0, Bands - 1);
                int below = Math.Min((int)place, Bands - 2);
                float power = (float)(bins[bin].Magnitude * bins[bin].Magnitude), upper = place - below;
                energy[frame * Bands + below] += power * (1 - upper);
                energy[frame * Bands + below + 1] += power * upper;
            }
        }

        float loudest = energy.Chunk(Bands).Max(frame => frame.Sum());
        return Array.ConvertAll(energy, cell => MathF.Max(Floor, 10 * MathF.Log10(MathF.Max(cell / loudest, 1e-12f))));
    }

    /// <summary>The discrete Fourier transform in place; the length is a power of two.</summary>
    private static void Transform(Complex[] values)
    {
        int count = values.Length;
        for (int i = 1, j = 0; i < count; i++)
        {
            int bit = count >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (values[i], values[j]) = (values[j], values[i]);
        }
        for (int length = 2; length <= count; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < count; start += length)
            {
                Complex factor = 1;
                for (int k = 0; k < length / 2; k++)
                {
                    var even = values[start + k];
                    var odd = values[start + k + length / 2] * factor;
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                    factor *= turn;
                }
            }
        }
    }
}
