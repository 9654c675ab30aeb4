using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mosslight.Engine;

/// <summary>
/// Strings and integers by key. All that one frame changed is committed together, so records that belong together
/// are never torn apart. Made with <c>new</c>, it lives in memory only.
/// </summary>
public sealed class Preferences
{
    private JsonObject values = [];
    private string? file;
    private bool isChanged;
    private bool isFailing;

    /// <summary>Raised with a sentence for the player when saving starts to fail. Saving is tried again with each change.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Where a damaged file was put when these preferences were opened; null when all was well.</summary>
    public string? SetAside { get; private set; }

    public static Preferences Open(string file)
    {
        var preferences = new Preferences { file = file };
        if (!File.Exists(file)) return preferences;
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            preferences.values = JsonNode.Parse(File.ReadAllText(file), documentOptions: options) as JsonObject
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            preferences.SetAside = Enumerable.InfiniteSequence(1, 1)
                .Select(number => $"{file}.damaged-{number}")
                .First(name => !File.Exists(name));
            File.Move(file, preferences.SetAside);
        }
        return preferences;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void Delete(string key) => isChanged |= values.Remove(key);

    /// <summary>Replaces the file in one step, once the new one is on the disk.</summary>
    public void Commit()
    {
        if (!isChanged || file == null) return;
        isChanged = false;
        string temporary = file + ".new";
        try
        {
            using (var stream = File.Create(temporary))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true })) values.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, file, overwrite: true);
            isFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            string message = $"Mosslight cannot save to {file}: {error.Message}";
            World.Log.Warning(message);
            if (!isFailing) SaveFailed?.Invoke(message);
            isFailing = true;
        }
    }

    /// <summary>The last commit, which also makes up for one that failed.</summary>
    internal void Close()
    {
        isChanged |= isFailing;
        Commit();
    }

    private T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private void Set(string key, JsonNode value)
    {
        if (JsonNode.DeepEquals(values[key], value)) return;
        values[key] = value;
        isChanged = true;
    }
}
