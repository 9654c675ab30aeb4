using System.Text.Json;
using System.Text.Json.Serialization;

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
            ? new(JsonSerializer.Deserialize(bytes, ClipFormat.Default.MotionClipArray)!)
            : null;

    /// <summary>The contents of this set's file.</summary>
    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes([.. Clips], ClipFormat.Default.MotionClipArray);

    public MotionClip? Find(string name) => byName.GetValueOrDefault(name).Clip;

    /// <summary>A clip's tracks in the order of <see cref="Driven"/>, with null for what it leaves at rest.</summary>
    internal Track?[] TracksOf(MotionClip clip) => byName[clip.Name].Tracks;
}

/// <summary>
/// The format of a set's file. Its reader is written when the engine is built, since one that finds its way by
/// reflection takes longer to make ready than the game's whole first frame.
/// </summary>
[JsonSerializable(typeof(MotionClip[]))]
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, IncludeFields = true, UseStringEnumConverter = true)]
internal sealed partial class ClipFormat : JsonSerializerContext;
