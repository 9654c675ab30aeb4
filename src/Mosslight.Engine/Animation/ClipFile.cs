using System.Globalization;
using System.Text.Json;

namespace Mosslight.Engine;

/// <summary>
/// The file of an <see cref="AnimationSet"/>: a JSON list of clips, with names in camel case, every member written
/// out and an ease by its name. It is read and written here by hand: the serializer, even one written when the engine
/// is built, takes longer to get ready for the first set than the whole first frame of the game.
/// </summary>
internal static class ClipFile
{
    public static byte[] Write(IEnumerable<MotionClip> clips)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartArray();
            foreach (var clip in clips) Write(json, clip);
            json.WriteEndArray();
        }
        return bytes.ToArray();
    }

    /// <exception cref="JsonException">The file is not such a list.</exception>
    public static MotionClip[] Read(byte[] file)
    {
        using var document = JsonDocument.Parse(file);
        try
        {
            return List(document.RootElement, Clip);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw new JsonException($"Not a list of clips: {error.Message}", error);
        }
    }

    private static void Write(Utf8JsonWriter json, MotionClip clip)
    {
        json.WriteStartObject();
        json.WriteString("name", clip.Name);
        json.WriteNumber("length", clip.Length);
        json.WriteBoolean("loop", clip.Loop);
        json.WriteStartArray("tracks");
        foreach (var track in clip.Tracks)
        {
            json.WriteStartObject();
            json.WriteString("path", track.Path);
            json.WriteString("property", track.Property);
            json.WriteStartArray("keys");
            foreach (var key in track.Keys) Write(json, key);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("events");
        foreach (var clipEvent in clip.Events)
        {
            json.WriteStartObject();
            json.WriteNumber("time", clipEvent.Time);
            json.WriteString("method", clipEvent.Method);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter json, TrackKey key)
    {
        json.WriteStartObject();
        json.WriteNumber("time", key.Time);
        json.WriteStartObject("value");
        json.WriteNumber("x", key.Value.X);
        json.WriteNumber("y", key.Value.Y);
        json.WriteNumber("z", key.Value.Z);
        json.WriteNumber("w", key.Value.W);
        json.WriteEndObject();
        json.WriteString("ease", key.Ease.ToString());
        json.WriteString("sprite", key.Sprite);
        json.WriteEndObject();
    }

    private static MotionClip Clip(JsonElement json) => new(
        Text(json, "name")!,
        Number(json, "length"),
        Member(json, "loop") is { } loop && loop.GetBoolean(),
        List(Member(json, "tracks"), Track),
        List(Member(json, "events"), each => new ClipEvent(Number(each, "time"), Text(each, "method")!)));

    private static Track Track(JsonElement json) =>
        new(Text(json, "path")!, Text(json, "property")!, List(Member(json, "keys"), Key));

    private static TrackKey Key(JsonElement json)
    {
        var value = Member(json, "value");
        return new TrackKey(
            Number(json, "time"),
            new Vector4(Number(value, "x"), Number(value, "y"), Number(value, "z"), Number(value, "w")),
            Text(json, "ease") is { } ease ? Enum.Parse<Ease>(ease, ignoreCase: true) : Ease.InOut,
            Text(json, "sprite"));
    }

    /// <summary>A member, whatever the case of its name; null when it is missing or null.</summary>
    private static JsonElement? Member(JsonElement? json, string name)
    {
        if (json is not { ValueKind: JsonValueKind.Object } found) return null;
        foreach (var member in found.EnumerateObject())
        {
            if (member.NameEquals(name) || member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return member.Value.ValueKind == JsonValueKind.Null ? null : member.Value;
            }
        }
        return null;
    }

    private static string? Text(JsonElement? json, string name) => Member(json, name)?.GetString();

    /// <summary>A number, which may also be written as a string; 0 when it is missing.</summary>
    private static float Number(JsonElement? json, string name) => Member(json, name) switch
    {
        { ValueKind: JsonValueKind.String } text => float.Parse(text.GetString()!, CultureInfo.InvariantCulture),
        { } number => number.GetSingle(),
        null => 0,
    };

    private static T[] List<T>(JsonElement? json, Func<JsonElement, T> read) =>
        json is { } list ? [.. list.EnumerateArray().Select(read)] : [];
}
