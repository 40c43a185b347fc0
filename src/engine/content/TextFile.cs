/*
 * Looks a text up among the mounted files and reads it whole, or gives null.
 */
namespace Bixie.Engine;

/// <summary>A ".txt" resource.</summary>
public sealed record TextFile(string Name, string Text) : IAsset<TextFile>
{
    public static TextFile? Find(string path) =>
        ContentFiles.Find(path, ".txt") is { } file ? new(file.Name, file.ReadText()) : null;
}
