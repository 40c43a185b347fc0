namespace Bixie.Engine;

/// <summary>A mistake in the content. Its message says where and what, and is all that the log shows.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, long line, string cause)
        : this($"{file}:{line}: {cause}")
    {
    }
}
