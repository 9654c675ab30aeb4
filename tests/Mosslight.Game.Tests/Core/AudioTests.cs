/*
 * Plays two silent clips through the audio manager on an empty stage and reads the sound sources
 * to see which are running. DisableSound and DisableMusic let sound through when true and silence
 * it when false, so read them by their effect.
 */
namespace Mosslight.Game.Tests;

public sealed class AudioTests : IDisposable
{
    private const int Chime = 9001, Drip = 9002;

    private readonly Pilot game;

    public AudioTests()
    {
        // Two seconds outlast the interval test, so both copies of the drip still play when
        // counted.
        byte[] twoSeconds = SoundClip.Encode(new short[2 * SoundClip.SampleRate]);
        var files = new MemoryFiles(new PilotOptions().Files)
            .With("sound/chime.wav", twoSeconds)
            .With("sound/drip.wav", twoSeconds);
        game = Pilot.OnEmptyStage(new PilotOptions { Files = files });
        SoundConfig.Install(
            new SoundConfig { id = Chime, res = "chime" }, new SoundConfig { id = Drip, res = "drip", interval = 300 });
    }

    private static AudioManager Audio => GamesManager.audioMgr;
    private static List<SoundSource> Sources => World.Find("Audio")!.GetAllBelow<SoundSource>();
    private static string[] Playing =>
        [.. Sources.Where(source => source.IsPlaying).Select(source => source.Clip!.Name)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sound_waits_out_its_interval_which_does_not_start_while_effects_are_off()
    {
        Audio.DisableSound = false;
        Audio.PlaySound(Drip);
        Assert.Empty(Playing);

        Audio.DisableSound = true;
        // Asks before each step. Ten frames of about 33 ms just pass the interval of 300, so the
        // loop yields one copy and the next request a second.
        for (int frame = 0; frame < 10; frame++, game.Step()) Audio.PlaySound(Drip);
        Assert.Equal(["drip"], Playing);
        Audio.PlaySound(Drip);
        Assert.Equal(["drip", "drip"], Playing);
    }

    [Fact]
    public void A_sound_finds_no_channel_when_all_are_busy_and_stopping_one_frees_all_its_copies()
    {
        Audio.PlaySound(Drip);
        for (int i = 0; i < Sources.Count; i++) Audio.PlaySound(Chime);
        // One source, the first, is kept for music, so effects can fill all but one.
        Assert.Equal(Sources.Count - 1, Playing.Length);

        Audio.StopSound(Chime);
        Assert.Equal(["drip"], Playing);
    }

    [Fact]
    public void Music_asked_for_while_it_is_off_starts_looped_when_it_is_turned_on()
    {
        Audio.DisableMusic = false;
        Audio.PlayMusic(Chime, isLoop: false);
        Audio.musicVolume = 0.2f;
        Assert.Empty(Playing);

        Audio.DisableMusic = true;
        // Longer than the clip, so only a looped one still plays, although isLoop was false.
        game.Wait(3);
        Assert.Equal((true, 1), (Sources[0].IsPlaying, Sources[0].Volume));

        Audio.DisableMusic = false;
        Assert.Empty(Playing);
    }
}
