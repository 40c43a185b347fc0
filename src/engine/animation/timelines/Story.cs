namespace Bixie.Engine;

/// <summary>The tracks of a <see cref="Timeline"/>, kept in a ".timeline.yaml".</summary>
public sealed class Story : IAsset<Story>
{
    public const string Ending = ".timeline.yaml";

    [Authored]
    internal float? Length { get; set; }

    [Authored]
    internal Dictionary<string, ContentNode> Tracks { get; set; } = [];

    public static Story? Find(string path) => Content.ReadData<Story>(path, Ending);
}
