namespace Bixie.Workbench.Playing;

/// <summary>Plays one page. A new one starts when its scene comes on top, and is stopped when another takes its place.</summary>
public abstract class PageBot : Bot
{
    /// <summary>Sets what earlier pages would have left behind. Called only when this page is opened directly.</summary>
    public virtual void Arrange()
    {
    }

    /// <summary>The page's own component, for reading.</summary>
    protected static T Page<T>() where T : Component => Scenes.FindAll<T>() is [.., var page]
        ? page
        : throw new ContentException($"the scene {Scenes.Active.Name} has no active {typeof(T).Name}");
}
