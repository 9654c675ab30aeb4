namespace Mosslight.Game.Core;

/// <summary>Plays the rows of the Sound table, on the start scene's music source and its few effect channels.</summary>
public sealed class AudioManager : BaseManager
{
    private const string Folder = "sound/";

    private readonly Dictionary<string, SoundClip> _audioDic = [];

    /// <summary>By sound id, the milliseconds until it may play again.</summary>
    private readonly Map<int, float> soundIntervals = new();

    private SoundSource? _musicSource;
    private SoundSource[] _soundSource = [];

    /// <summary>The track last asked for, even while the music was off.</summary>
    private int _musicID;

    /// <summary>True while the music is ON, despite the name. Turning it on resumes the last track.</summary>
    public bool DisableMusic
    {
        get;
        set
        {
            field = value;
            if (!value) StopMusic();
            else if (_musicSource is { IsPlaying: false } && _musicID > 0) PlayMusic(_musicID, isLoop: true);
        }
    } = true;

    /// <summary>True while sound effects are ON, despite the name.</summary>
    public bool DisableSound { get; set; } = true;

    /// <summary>A volume set while no music plays is lost.</summary>
    public float musicVolume
    {
        set
        {
            if (_musicSource is { IsPlaying: true }) _musicSource.Volume = value;
        }
    }

    public override void init()
    {
        var audio = World.Find("Audio");
        _musicSource = audio?.Get<SoundSource>();
        _soundSource = [.. audio?.Find("sound")?.GetAllBelow<SoundSource>() ?? []];
        if (UserInfo.Music == 0) DisableMusic = false;
        if (UserInfo.Sound == 0) DisableSound = false;
    }

    public override void update(float deltaTime)
    {
        for (int i = soundIntervals.length - 1; i >= 0; i--)
        {
            float left = soundIntervals.getV(i) - deltaTime;
            if (left > 0) soundIntervals.put(soundIntervals.getK(i), left);
            else soundIntervals.removeByIndex(i);
        }
    }

    public override void dispose() => _audioDic.Clear();

    public void PlayMusic(int musicID, bool isLoop)
    {
        _musicID = musicID;
        if (DisableMusic && Load(FileOf(musicID), "音乐") is { } clip) PlayMusic(clip, isLoop);
    }

    public void PlayMusic(SoundClip clip, bool isLoop)
    {
        StopMusic();
        Play(_musicSource, clip, isLoop);
    }

    public void StopMusic()
    {
        if (_musicSource is { IsPlaying: true }) Silence(_musicSource);
    }

    /// <summary>Skipped while the row's interval since its last play has not passed.</summary>
    public void PlaySound(int soundID, bool isLoop = false)
    {
        if (!DisableSound || soundIntervals.contains(soundID)) return;
        if (SoundConfig.Find(soundID) is { interval: > 0 } row) soundIntervals.put(soundID, row.interval);
        if (Load(FileOf(soundID), "声音") is { } clip) PlaySound(clip, isLoop);
    }

    /// <summary>Dropped when every channel is busy.</summary>
    public void PlaySound(SoundClip clip, bool isLoop = false) =>
        Play(Array.Find(_soundSource, channel => !channel.IsPlaying), clip, isLoop);

    /// <summary>Stops every channel that plays this sound's clip.</summary>
    public void StopSound(int soundId)
    {
        if (FileOf(soundId) is not { } res || !_audioDic.TryGetValue(res, out var clip)) return;
        foreach (var channel in _soundSource)
        {
            if (channel.IsPlaying && channel.Clip?.Name == clip.Name) Silence(channel);
        }
    }

    public void StopSound() => Array.ForEach(_soundSource, Silence);

    private static string? FileOf(int soundId)
    {
        if (SoundConfig.Find(soundId) is { res.Length: > 0 } row) return row.res;
        Log.log("没有找到[]这个声音文件");
        return null;
    }

    private SoundClip? Load(string? res, string kind)
    {
        if (res == null) return null;
        if (_audioDic.TryGetValue(res, out var cached)) return cached;
        if (World.Resources.Load<SoundClip>(Folder + res) is { } clip) return _audioDic[res] = clip;
        Log.log($"没有找到[{res}]这个{kind}文件");
        return null;
    }

    private static void Play(SoundSource? source, SoundClip clip, bool isLoop)
    {
        if (source == null) return;
        (source.Clip, source.Loop) = (clip, isLoop);
        source.Play();
    }

    private static void Silence(SoundSource source)
    {
        source.Stop();
        source.Clip = null;
    }
}
