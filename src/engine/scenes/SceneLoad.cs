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
    /// <summary>Null where scenes do not load in the background: the file is read as the load takes hold.</summary>
    private readonly Task<SceneFile>? reading;

    internal SceneLoad(string name, LoadMode mode)
    {
        (Name, Mode) = (name, mode);
        if (Scenes.LoadsInBackground)
            reading = Task.Run(Read);
    }

    public string Name { get; }

    public LoadMode Mode { get; }

    /// <summary>True once its objects are created, or its failure is logged.</summary>
    public bool IsDone { get; internal set; }

    internal bool IsReady => reading?.IsCompleted ?? true;

    internal SceneFile TakeFile() => reading?.GetAwaiter().GetResult() ?? Read();

    private SceneFile Read()
    {
        var file = Content.Load<SceneFile>(SceneFile.Folder + Name);
        if (Scenes.LoadsInBackground)
            file.Prepare();
        return file;
    }
}
