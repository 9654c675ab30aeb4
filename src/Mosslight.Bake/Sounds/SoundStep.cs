using System.Text.Json;
using Mosslight.Engine;

namespace Mosslight.Bake;

/// <summary>Turns each recipe in content/sounds into the wave file "sound/" + its name.</summary>
public sealed class SoundStep : IBakeStep
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    public void Run(BakeContext bake)
    {
        var sounds = bake.Files("sounds", ".yaml").SelectMany(file => bake.ReadYaml(file).Entries).ToArray();
        Parallel.ForEach(sounds, sound => bake.Try(() =>
        {
            var recipe = Recipe.Read(sound.Value);
            string inputs = $"sound {Synthesiser.Version} {JsonSerializer.Serialize(recipe, WithFields)}";
            byte[] wave = bake.Cached(inputs, () => SoundClip.Encode(Synthesiser.Render(recipe)));
            bake.Write($"sound/{sound.Key}{SoundClip.Ending}", wave);
        }));
    }
}
