namespace Quadrangle.Engine.Storage;

/// <summary>A store could not write or set aside a file; the old value on disk is still whole.</summary>
public sealed class StorageException : IOException
{
    public StorageException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public StorageException(string message)
        : base(message)
    {
    }

    public StorageException()
    {
    }
}
