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
        short[] samples = Render($"{{ peak: 0.5, step: 1, voices: [{{ wave: sine, decay: 0, notes: '{note}' }}] }}");

        int rises = samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);
        Assert.InRange(rises, hertz - 1, hertz + 1);
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 16380, 16384);
        Assert.InRange(samples[^1], -50, 50);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start()
    {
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
