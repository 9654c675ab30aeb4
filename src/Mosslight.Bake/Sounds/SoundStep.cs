/*
 * Bakes sounds in two stages. First, in parallel, each recipe is read, rendered or taken from the
 * cache, written, and measured, and its measurements go into the shared SoundsHeard. Once the
 * parallel loop has ended, SoundCheck judges the set as a whole, because its middle loudness and
 * pairwise distances depend on the other sounds.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Turns each recipe in content/sounds into the wave file "sound/" + its name, and hears what came out.</summary>
public sealed class SoundStep : IBakeStep
{
    /// <summary>
    /// Vector2 keeps X and Y in fields, which the serialiser skips by default; without this, edits
    /// to echo, cutoff or vibrato would not change the cache key.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public void Run(BakeContext bake)
    {
        var sounds = bake.Files("sounds", ".yaml").SelectMany(file => bake.ReadYaml(file).Entries).ToArray();
        var heard = bake.Shared<SoundsHeard>();
        Parallel.ForEach(sounds, sound => bake.Try(() =>
        {
            var recipe = Recipe.Read(sound.Value);
            string inputs = $"sound {Synthesiser.Version} {JsonSerializer.Serialize(recipe, WithFields)}";
            byte[] wave = bake.Cached(inputs, () => SoundClip.Encode(Synthesiser.Render(recipe)));
            bake.Write($"sound/{sound.Key}{SoundClip.Ending}", wave);
            var hearing = Hearing.Of(new SoundClip(sound.Key, wave).Samples, recipe.LoopLength > 0);
            heard.All[sound.Key] = new SoundHeard(sound.Key, sound.Value.Where, recipe.LoopLength > 0, hearing);
        }));
        foreach (var fault in SoundCheck.Faults(heard.Sorted)) bake.Report(fault.Where, fault.Message);
    }
}

public sealed record SoundHeard(string Name, Source Where, bool Loops, Hearing Hearing);

/// <summary>Every sound of the bake, as it was heard.</summary>
public sealed class SoundsHeard
{
    public ConcurrentDictionary<string, SoundHeard> All { get; } = new();

    /// <summary>
    /// Sorting makes the faults independent of thread timing: of two sounds that are alike,
    /// SoundCheck blames the later one.
    /// </summary>
    public IReadOnlyList<SoundHeard> Sorted => [.. All.Values.OrderBy(sound => sound.Name, StringComparer.Ordinal)];
}
