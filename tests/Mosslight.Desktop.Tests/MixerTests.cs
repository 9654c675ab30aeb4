namespace Mosslight.Desktop.Tests;

public sealed class MixerTests
{
    private const short Quarter = 8192;

    private readonly Mixer mixer = new();
    private readonly SoundSource music = new(), effect = new();

    [Fact]
    public void VoicesAddUpLoopEndAndReplaceTheirOwnClip()
    {
        mixer.Play(music, Clip(Quarter, 0, -Quarter), loop: true, volume: 1);
        mixer.Play(effect, Clip(1, 2, 3), loop: true, volume: 1);
        mixer.Play(effect, Clip(Quarter, Quarter), loop: false, volume: 0.5f);
        Assert.Equal([0.375f, 0.125f, -0.25f, 0.25f], Next(4));

        mixer.SetVolume(music, 0.5f);
        Assert.Equal([0, -0.125f], Next(2));

        mixer.Stop(music);
        Assert.Equal([0, 0], Next(2));
    }

    [Fact]
    public void ALoudSumIsBentAndNotClipped()
    {
        foreach (var voice in new[] { music, effect }) mixer.Play(voice, Clip(17000, 20000, -20000), false, 1);
        float[] heard = Next(3);
        Assert.True(heard[0] < heard[1] && heard[1] < 1);
        Assert.Equal(-heard[1], heard[2]);
    }

    private static SoundClip Clip(params short[] samples) => new("clip", SoundClip.Encode(samples));

    private float[] Next(int count)
    {
        float[] buffer = new float[count];
        mixer.Mix(buffer);
        return buffer;
    }
}
