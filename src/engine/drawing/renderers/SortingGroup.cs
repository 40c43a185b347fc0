namespace Bixie.Engine;

/// <summary>Makes the renderers on and below its object sort as one: their own orders count only among themselves.</summary>
public sealed class SortingGroup : Component
{
    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored(Main = true)]
    public int Order { get; set; }
}
