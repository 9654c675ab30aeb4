namespace Mosslight.Config;

/// <summary>The column holds keys of another table, which the bake checks. 0 or less stands for none.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class RefersAttribute(Type table) : Attribute
{
    public Type Table { get; } = table;

    /// <summary>2 for an array of pairs in which only the first of each is a key.</summary>
    public int Stride { get; set; } = 1;
}

/// <inheritdoc/>
public class RefersAttribute<T>() : RefersAttribute(typeof(T)) where T : Table<T>, new();

/// <summary>The column holds the id of a text.</summary>
public sealed class LanguageIdAttribute : RefersAttribute<LanguageConfig>;

/// <summary>The column names a resource in one of these folders, which the bake checks, or is empty.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class ResourceInAttribute(string[] folders) : Attribute
{
    public IReadOnlyList<string> Folders { get; } = folders;
}

/// <summary>The column names a sprite.</summary>
public sealed class SpriteInAttribute(params string[] folders) : ResourceInAttribute(folders);

/// <summary>The column names a template.</summary>
public sealed class TemplateInAttribute(params string[] folders) : ResourceInAttribute(folders);

/// <summary>The column names a sound.</summary>
public sealed class SoundInAttribute(params string[] folders) : ResourceInAttribute(folders);
