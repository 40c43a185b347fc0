namespace Bixie.Engine;

public enum LoadMode
{
    /// <summary>The scene takes the place of all that are loaded.</summary>
    Single,

    /// <summary>The scene comes on top of those that are loaded.</summary>
    Additive,
}

/// <summary>A scene on its way in. A routine can yield it.</summary>
public sealed class SceneLoad
{
    private readonly Task<SceneFile> reading;

    internal SceneLoad(string name, LoadMode mode)
    {
        (Name, Mode) = (name, mode);
        reading = Task.Run(Read);
    }

    public string Name { get; }

    public LoadMode Mode { get; }

    /// <summary>True once its objects are created, or its failure is logged.</summary>
    public bool IsDone { get; internal set; }

    internal bool IsReady => reading.IsCompleted || !Scenes.LoadsInBackground;

    internal SceneFile TakeFile() => reading.GetAwaiter().GetResult();

    private SceneFile Read()
    {
        var file = Content.Load<SceneFile>(SceneFile.Folder + Name);
        if (Scenes.LoadsInBackground)
            file.Prepare();
        return file;
    }
}
