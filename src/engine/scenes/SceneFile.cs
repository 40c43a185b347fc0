namespace Bixie.Engine;

/// <summary>A scene as content describes it: a list of objects in "Scenes/NAME.scene.yaml".</summary>
public sealed class SceneFile : IAsset<SceneFile>
{
    public const string Folder = "Scenes/";
    public const string Ending = ".scene.yaml";

    private readonly List<Blueprint> roots;

    private SceneFile(ContentNode node) => roots = [.. node.Items.Select(Blueprint.Read)];

    public static SceneFile? Find(string path) => ContentFiles.Find(path, Ending) is { } file ? new(file.ReadYaml()) : null;

    public void Prepare() => Blueprint.Prepare(roots);

    /// <summary>Builds the objects without creating them: for loading, and for checking content.</summary>
    public Scene Build(string name)
    {
        var scene = new Scene(name);
        Builder.Build(roots, scene);
        return scene;
    }
}
