namespace Bixie.Engine.Tests.Animation;

/// <summary>Notes what animations call, and has members for them to move.</summary>
public sealed class Witness : Component, ITinted
{
    public float level;
    public string word = "quiet";

    public List<string> Heard { get; } = [];

    public Color Color { get; set; } = Color.White;

    [Authored]
    public int Count { get; set; }

    [Callable]
    public void Hear(string what) => Heard.Add(what);
}
