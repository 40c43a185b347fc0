namespace Bixie.Engine;

/// <summary>One file of content, wherever it is kept.</summary>
/// <param name="FullName">Its path below the content folder, with slashes and its ending.</param>
public sealed record ContentFile(string FullName, Func<Stream> Open)
{
    /// <summary>The resource path: the full name up to the first dot of the file's own name.</summary>
    public string Path => FullName[..^Ending.Length];

    /// <summary>The last part of <see cref="Path"/>.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Says what kind of file it is, such as ".svg" or ".scene.yaml".</summary>
    public string Ending => FullName.IndexOf('.', FullName.LastIndexOf('/') + 1) is >= 0 and var dot ? FullName[dot..] : "";

    public string ReadText()
    {
        using var reader = new StreamReader(Open());
        return reader.ReadToEnd();
    }

    public byte[] ReadBytes()
    {
        using var stream = Open();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    public ContentNode ReadYaml() => YamlReader.Read(ReadText(), FullName);
}
