namespace Bixie.Game.Fly;

/// <summary>One road of the first Fly game.</summary>
public sealed class P001LevelConfig
{
    /// <summary>Names of the templates below "Obstacle", from left to right.</summary>
    public List<string> level = [];
}
