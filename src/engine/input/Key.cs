namespace Bixie.Engine;

/// <summary>The keys that the game knows.</summary>
public enum Key
{
    /// <summary>Escape on a keyboard.</summary>
    Back,
    Menu,
    F1,
    F5,
}
