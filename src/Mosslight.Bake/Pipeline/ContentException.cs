namespace Mosslight.Bake;

/// <summary>A place in a content file.</summary>
public readonly record struct Source(string File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}

/// <summary>A fault in the content. The message says what is wrong and how to mend it.</summary>
public sealed class ContentException(Source where, string message) : Exception(message)
{
    public Source Where { get; } = where;

    /// <summary>The form that build tools and editors recognise as an error.</summary>
    public override string ToString() => $"{Where}: error: {Message}";
}
