namespace Bixie.Engine;

/// <summary>The coarsest order among what one camera draws, from back to front.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Foreground,
    Popup,
}
