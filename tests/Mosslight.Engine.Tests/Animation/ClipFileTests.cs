/*
 * Checks the JSON form of an animation set by putting text among the test's files and loading it
 * through the world's resources, as a game would. One test reads a sample field by field and then
 * encodes it again; the other expects damaged text to throw.
 */
using System.Text;
using System.Text.Json;

namespace Mosslight.Engine.Tests;

public sealed class ClipFileTests : WorldTest
{
    /// <summary>A baked file as it stands, with a name and an ease in another case and a number written as text.</summary>
    private const string Baked = """
        [{"name":"Kindle","length":2,"loop":true,"tracks":[{"path":"Glow","property":"scale","keys":[{"time":0,
        "value":{"x":0.2,"y":0.2,"z":0.2,"w":0.2},"ease":"InOut","sprite":null},{"TIME":"0.6","value":{"x":1,"y":2,
        "z":3,"w":4},"ease":"overshoot","sprite":"image/fx/spark"}]}],"events":[{"time":1.5,"method":"Flare"}]}]
        """;

    [Fact]
    public void ASetIsReadAsTheBakeWroteItAndWrittenBackTheSame()
    {
        var set = Load("kindle", Baked)!;
        var clip = Assert.Single(set.Clips);
        var (track, first, second) = (clip.Tracks[0], clip.Tracks[0].Keys[0], clip.Tracks[0].Keys[1]);
        Assert.Equal(("Kindle", 2f, true, "Glow", "scale"), (clip.Name, clip.Length, clip.Loop, track.Path, track.Property));
        Assert.Equal((0f, new Vector4(0.2f), Ease.InOut, null), (first.Time, first.Value, first.Ease, first.Sprite));
        // "TIME", "overshoot" and the quoted "0.6" show that case is ignored in property names and
        // eases, and that numbers may come as text.
        Assert.Equal(
            (0.6f, new Vector4(1, 2, 3, 4), Ease.Overshoot, "image/fx/spark"),
            (second.Time, second.Value, second.Ease, second.Sprite));
        Assert.Equal(new ClipEvent(1.5f, "Flare"), Assert.Single(clip.Events));

        byte[] written = set.Encode();
        // Comparing a second encoding with the first shows that nothing is lost on the way,
        // without demanding the sample's own spelling back.
        Assert.Equal(written, Load("again", Encoding.UTF8.GetString(written))!.Encode());
        Assert.StartsWith("""[{"name":"Kindle","length":2,"loop":true,"tracks":[{""", Encoding.UTF8.GetString(written));
    }

    /// <summary>
    /// In turn: text that breaks off, a word where a number belongs, and a single clip without the
    /// array around it.
    /// </summary>
    [Theory]
    [InlineData("""[{"name":"Cut""")]
    [InlineData("""[{"name":"Bad","length":"long"}]""")]
    [InlineData("""{"name":"Alone"}""")]
    public void ADamagedSetIsRefused(string file) => Assert.ThrowsAny<JsonException>(() => Load("damaged", file));

    private AnimationSet? Load(string path, string file)
    {
        Files.With(path + AnimationSet.Ending, Encoding.UTF8.GetBytes(file));
        return World.Resources.Load<AnimationSet>(path);
    }
}
