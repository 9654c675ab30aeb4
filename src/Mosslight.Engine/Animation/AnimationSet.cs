namespace Mosslight.Engine;

/// <summary>
/// The clips that an animator can play. Poses are relative to rest, so models of any build can share a set.
/// </summary>
public sealed class AnimationSet : IAsset<AnimationSet>
{
    public const string Ending = ".clips";

    private readonly Dictionary<string, (MotionClip Clip, Track?[] Tracks)> byName = [];

    public AnimationSet(params IEnumerable<MotionClip> clips)
    {
        Clips = [.. clips];
        Driven = [.. Clips.SelectMany(clip => clip.Tracks).Select(Subject).Distinct()];
        foreach (var clip in Clips)
        {
            var tracks = Array.ConvertAll(Driven, each => Array.Find(clip.Tracks, track => Subject(track) == each));
            byName.TryAdd(clip.Name, (clip, tracks));
        }

        static (string, string) Subject(Track track) => (track.Path, track.Property);
    }

    public IReadOnlyList<MotionClip> Clips { get; }

    /// <summary>Everything that any of the clips drives.</summary>
    internal (string Path, string Property)[] Driven { get; }

    public static AnimationSet? Load(ResourceStore store, string path) =>
        store.Files.Read(path + Ending) is { } bytes
            ? new(ClipFile.Read(bytes))
            : null;

    /// <summary>The contents of this set's file.</summary>
    public byte[] Encode() => ClipFile.Write(Clips);

    public MotionClip? Find(string name) => byName.GetValueOrDefault(name).Clip;

    /// <summary>A clip's tracks in the order of <see cref="Driven"/>, with null for what it leaves at rest.</summary>
    internal Track?[] TracksOf(MotionClip clip) => byName[clip.Name].Tracks;
}
