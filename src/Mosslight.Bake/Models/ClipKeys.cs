using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>"clips" gives a model or a widget an animator. The first clip plays until code asks for another.</summary>
public sealed class ClipKeys : IShorthand
{
    private static readonly string[] Settings = ["length", "loop", "ease", "events"];

    public IReadOnlyList<string> Keys => ["clips"];

    /// <summary>Clips move the bones and parts that other keys add.</summary>
    public bool RunsLast => true;

    public void Apply(TemplateNode node)
    {
        var clips = ClipsOf(node).Select(entry => ReadClip(node, entry.Key, entry.Value));
        node.Set<Animator>(nameof(Animator.Clips), SharedAssets.Store(node.Bake, new AnimationSet(clips)));
    }

    /// <summary>A node's clips by name, as written, with those of the sets that it uses.</summary>
    internal static IEnumerable<KeyValuePair<string, Yaml>> ClipsOf(TemplateNode node) => node["clips"] is { } clips
        ? Pieces.Resolve(node.Bake, clips, []).Entries.Where(entry => !entry.Value.IsNone)
        : [];

    private static MotionClip ReadClip(TemplateNode node, string name, Yaml clip)
    {
        float length = clip.Required("length").Float;
        if (length <= 0) throw clip.Error("a clip's length must be above 0");
        var reader = new TrackReader(node, length, clip["ease"]);

        // Of two tracks for one property the later wins, so that a model can replace a shared one.
        var tracks = clip.Without(Settings).Entries
            .Where(entry => !entry.Value.IsNone)
            .SelectMany(entry => reader.Read(entry.Key, entry.Value))
            .GroupBy(track => (track.Path, track.Property), (_, same) => same.Last());
        var events = (clip["events"]?.Entries ?? [])
            .Select(entry => new ClipEvent(reader.TimeOf(entry.Key, entry.Value), entry.Value.Text));
        return new MotionClip(name, length, clip.IsSet("loop"), [.. tracks], [.. events]);
    }
}
