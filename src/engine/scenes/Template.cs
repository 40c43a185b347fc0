namespace Bixie.Engine;

/// <summary>An object, with all below it, that content describes once and code or other content makes many of.</summary>
public sealed class Template : IAsset<Template>
{
    public const string Ending = ".template.yaml";
    public const string InstanceSuffix = "(Clone)";

    private int isPrepared;

    private Template(ContentFile file) => Blueprint = Blueprint.Read(file.ReadYaml(), defaultName: file.Name);

    public string Name => Blueprint.Name;

    internal Blueprint Blueprint { get; }

    public static Template? Find(string path) => ContentFiles.Find(path, Ending) is { } file ? new(file) : null;

    /// <summary>Loads a template by its resource path and makes one of it.</summary>
    public static SceneObject Instantiate(string path, SceneObject? parent = null) =>
        Content.Load<Template>(path).Instantiate(parent);

    /// <summary>Makes one at the template's own local place, under a parent or at the root of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var instance = Build();
        instance.Name += InstanceSuffix;
        instance.Enter(parent, Scenes.Active);
        return instance;
    }

    /// <summary>Builds the objects outside any scene, without creating them: for checking content.</summary>
    public SceneObject Build() => Builder.Build([Blueprint], scene: null)[0];

    public void Prepare()
    {
        // Templates may name each other.
        if (Interlocked.Exchange(ref isPrepared, 1) == 0)
            Blueprint.Prepare([Blueprint]);
    }
}
