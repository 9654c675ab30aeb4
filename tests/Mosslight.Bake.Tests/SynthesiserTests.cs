/*
 * Renders short recipes to samples and tests both the synthesiser and the checks that listen to
 * its output. SynthesiserTests goes straight from YAML text to samples and measures pitch, level
 * and loop length. SoundCheckTests bakes whole sound files through SoundStep for their faults, and
 * feeds hand-made waves to Hearing, where the right answer can be worked out.
 */
using Mosslight.Engine;

namespace Mosslight.Bake.Tests;

public class SynthesiserTests
{
    private static short[] Render(string recipe) => Synthesiser.Render(Recipe.Read(Yaml.Parse(recipe, "test.yaml")));

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 262)]
    [InlineData("Bb2", 117)]
    [InlineData("F#5", 740)]
    public void A_note_has_its_pitch_and_peak_and_ends_in_silence(string note, int hertz)
    {
        // One step of one second with no decay gives a steady tone, so the number of waves equals
        // the frequency.
        short[] samples = Render($"{{ peak: 0.5, step: 1, voices: [{{ wave: sine, decay: 0, notes: '{note}' }}] }}");

        // Counts upward crossings of zero. Taking "<= 0" before and "> 0" after counts a crossing
        // once even when a sample is exactly zero.
        int rises = samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
        Assert.InRange(rises, hertz - 1, hertz + 1);
        // Half of full scale is 16384. The cast to int is needed because Math.Abs throws on the
        // lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 16380, 16384);
        Assert.InRange(samples[^1], -50, 50);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
        // Two steps of 0.25 seconds make a loop of half a second. The first step is a rest, so
        // anything heard in the first 100 samples can only be the ring of A4 carried over from the
        // end.
        short[] samples = Render("{ step: 0.25, loop: 2, voices: [{ wave: sine, notes: . A4, ring: 0.1 }] }");

        Assert.Equal(SoundClip.SampleRate / 2, samples.Length);
        Assert.Contains(samples[..100], sample => sample > 500);
    }

    [Theory]
    [InlineData("{ voices: [{ wave: sine, notes: H4 }] }", "not a note")]
    [InlineData("{ loop: 8, voices: [{ wave: sine, notes: C4 D4 E4 }] }", "count the bars")]
    [InlineData("{ peak: 1, voices: [{ wave: sine, notes: C4 }] }", "'peak'")]
    public void A_bad_recipe_is_refused(string recipe, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Render(recipe)).Message);
}

public class SoundCheckTests
{
    /// <summary>
    /// The blank last line ends the text with a line break, so an added sound starts on a line of
    /// its own.
    /// </summary>
    private const string Distinct = """
        chime: { voices: [{ wave: bell, notes: C6 G6, ring: 0.2 }] }
        thud: { voices: [{ wave: triangle, pitch: [120, 40], length: 0.3 }, { wave: noise, cutoff: [400, 80], length: 0.3 }] }
        swish: { voices: [{ wave: noise, cutoff: [800, 5000], length: 0.25, attack: 0.1 }] }

        """;

    /// <summary>
    /// The empty case proves that the three base sounds pass, so a single fault in the other cases
    /// belongs to the added one. The echo repeats the chime's recipe and merely names a peak, which
    /// must not make it count as a different sound.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("echo: { peak: 0.2, voices: [{ wave: bell, notes: C6 G6, ring: 0.2 }] }", "sound 'echo' sounds like 'chime'")]
    [InlineData("whisper: { peak: 0.004, voices: [{ wave: sine, pitch: 700, length: 0.2 }] }", "nearly silent")]
    [InlineData("mouse: { peak: 0.03, voices: [{ wave: sine, pitch: 700, length: 0.1, decay: 0 }] }", "lost beside the others")]
    public void Sounds_that_cannot_be_heard_or_are_heard_as_another_are_refused(string added, string? complaint)
    {
        using var content = new ContentFolder().Add("sounds/test.yaml", Distinct + added);
        var faults = content.Bake(new SoundStep()).Faults.Select(fault => fault.Message);

        if (complaint == null) Assert.Empty(faults);
        else Assert.Contains(complaint, Assert.Single(faults));
    }

    [Fact]
    public void Hearing_measures_level_clipping_and_the_seam_of_a_loop()
    {
        // Half of full scale is -6 dB at the peak, and the mean level of a sine lies 3 dB lower,
        // at -9. The tone is steady, so its loudest part is no louder than the whole.
        short[] sine = [.. Enumerable.Range(0, SoundClip.SampleRate).Select(i => (short)(16384 * MathF.Sin(MathF.Tau * i / 441)))];
        var heard = Hearing.Of(sine, loops: false);
        Assert.Equal((1f, -6f, -9f, -9f, 0), (heard.Seconds, MathF.Round(heard.Peak), MathF.Round(heard.Loudness), MathF.Round(heard.Loudest), heard.Clipped));

        // The ramp climbs to 30863, still within a short, and then falls to 0 at the seam. The
        // sine cut at 4410 samples holds ten whole waves of 441 and so joins smoothly.
        short[] ramp = [.. Enumerable.Range(0, 4410).Select(i => (short)(i * 7))];
        Assert.True(Hearing.Of(ramp, loops: true).Click > SoundCheck.SeamJump);
        Assert.True(Hearing.Of(sine[..4410], loops: true).Click < SoundCheck.SeamJump);

        short[] square = [.. sine.Select(sample => sample > 0 ? short.MaxValue : short.MinValue)];
        Assert.Equal(square.Length, Hearing.Of(square, loops: false).Clipped);
    }
}
