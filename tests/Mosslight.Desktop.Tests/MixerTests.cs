/*
 * Tests the mixer without a sound device: clips are played on sources, and Next draws the mixed
 * samples for comparison. Each call of Next moves the voices on, so its results depend on the
 * calls before it.
 */
namespace Mosslight.Desktop.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// 8192 / 32768 = 0.25, which floats hold exactly, so sums can be compared without a tolerance.
    /// </summary>
    private const short Quarter = 8192;

    private readonly Mixer mixer = new();
    private readonly SoundSource music = new(), effect = new();

    [Fact]
    public void VoicesAddUpLoopEndAndReplaceTheirOwnClip()
    {
        mixer.Play(music, Clip(Quarter, 0, -Quarter), loop: true, volume: 1);
        mixer.Play(effect, Clip(1, 2, 3), loop: true, volume: 1);
        // Replaces the clip above before any of it is heard. The first sample is 0.25 + 0.5 * 0.25
        // = 0.375; after two samples the effect ends and the music goes on alone.
        mixer.Play(effect, Clip(Quarter, Quarter), loop: false, volume: 0.5f);
        Assert.Equal([0.375f, 0.125f, -0.25f, 0.25f], Next(4));

        // Four samples into a loop of three, the music goes on at 0 and then -0.25 * 0.5 = -0.125.
        mixer.SetVolume(music, 0.5f);
        Assert.Equal([0, -0.125f], Next(2));

        mixer.Stop(music);
        // Skips the fade, which must be over within a 200th of a second.
        Next(SoundClip.SampleRate / 200);
        Assert.Equal([0, 0], Next(2));
    }

    [Fact]
    public void AStoppedVoiceFadesOutAndItsSourcePlaysAgainAtOnce()
    {
        mixer.Play(music, Clip(Quarter), loop: true, volume: 1);
        Next(10);
        mixer.Stop(music);
        float[] fading = Next(SoundClip.SampleRate / 100);
        Assert.InRange(fading[0], 0.24f, 0.25f);
        // The level may never rise, nor fall by more than 0.002 a sample, which would be heard as
        // a click.
        Assert.All(fading.Zip(fading.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.002f));
        Assert.Equal(0, fading[^1]);

        mixer.Play(music, Clip(Quarter), loop: true, volume: 1);
        // Stopped before a sample was mixed, the music adds nothing to the effect's 0.25.
        mixer.Stop(music);
        mixer.Play(effect, Clip(Quarter), loop: false, volume: 1);
        Assert.Equal([0.25f, 0], Next(2));
    }

    [Fact]
    public void ALoudSumIsBentAndNotClipped()
    {
        // Two voices of 17000 and 20000 add up to about 1.04 and 1.22. Clipping would make both 1;
        // here they must stay apart and below it.
        foreach (var voice in new[] { music, effect }) mixer.Play(voice, Clip(17000, 20000, -20000), false, 1);
        float[] heard = Next(3);
        Assert.True(heard[0] < heard[1] && heard[1] < 1);
        Assert.Equal(-heard[1], heard[2]);
    }

    /// <summary>At full settings the fight's tune and every one of the start scene's twelve channels play at volume 1.</summary>
    [Fact]
    public void TheTuneAndADozenOfTheLoudestSoundsAtOnceStayBelowFullScale()
    {
        var sounds = Directory.GetFiles(Path.Combine(BakedResources.Folder, "sound"), "*" + SoundClip.Ending)
            .Select(file => new SoundClip(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)))
            .ToArray();
        mixer.Play(music, sounds.Single(clip => clip.Name == "battle"), loop: true, volume: 1);
        foreach (var clip in sounds.Where(clip => clip.Seconds < 5).OrderByDescending(Loudness).Take(12))
        {
            // A new source for each clip, because a source's next clip replaces its last.
            mixer.Play(new SoundSource(), clip, loop: false, volume: 1);
        }

        float[] heard = Next(SoundClip.SampleRate * 3);
        Assert.All(heard, sample => Assert.InRange(sample, -0.9999f, 0.9999f));

        static double Loudness(SoundClip clip) => clip.Samples.ToArray().Average(sample => Math.Abs((double)sample));
    }

    private static SoundClip Clip(params short[] samples) => new("clip", SoundClip.Encode(samples));

    private float[] Next(int count)
    {
        float[] buffer = new float[count];
        mixer.Mix(buffer);
        return buffer;
    }
}
