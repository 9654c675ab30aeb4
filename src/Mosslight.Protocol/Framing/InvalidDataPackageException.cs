namespace Mosslight.Protocol;

/// <summary>A frame, or a text or list inside one, has a length that the protocol cannot carry.</summary>
public sealed class InvalidDataPackageException : Exception
{
    public InvalidDataPackageException() { }

    public InvalidDataPackageException(string message) : base(message) { }

    public InvalidDataPackageException(string message, Exception inner) : base(message, inner) { }
}
