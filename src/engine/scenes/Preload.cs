namespace Bixie.Engine;

/// <summary>
/// Names what a scene's code will load by path, so that it is made ready behind the loading scene and stays so.
/// </summary>
public sealed class Preload : Component
{
    [Authored(Main = true)]
    public List<Template> Templates { get; set; } = [];
}
