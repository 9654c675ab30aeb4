/*
 * Checks that a sound source knows when it ends by the world's steps alone.
 */
namespace Mosslight.Engine.Tests;

public sealed class SoundSourceTests : WorldTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KnowsWhetherItIsPlayingWithoutALoudspeaker(bool loop)
    {
        // The clip lasts half a second, so without a loop it must end after step 24 and by step
        // 26.
        Files.With("chime.wav", SoundClip.Encode(new short[SoundClip.SampleRate / 2]));
        var source =
            new SceneObject().Add(new SoundSource { Clip = World.Resources.Load<SoundClip>("chime"), Loop = loop });

        source.Play();
        Step(24);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.Equal(loop, source.IsPlaying);
        source.Object.Active = false;
        Assert.False(source.IsPlaying);
    }
}
