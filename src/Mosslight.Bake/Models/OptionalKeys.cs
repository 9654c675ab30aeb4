namespace Mosslight.Bake;

/// <summary>Reads the keys of a map that its author may leave out.</summary>
internal static class OptionalKeys
{
    extension(Yaml map)
    {
        public bool IsSet(string key) => map[key]?.Bool ?? false;

        public Vector2 Pair(string key, float usual = 0) => map[key] is { } value ? new(value.Floats(2)) : new(usual);

        public Vector3 Triple(string key) => map[key] is { } value ? new(value.Floats(3)) : Vector3.Zero;
    }
}
