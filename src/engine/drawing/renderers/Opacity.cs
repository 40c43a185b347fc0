namespace Bixie.Engine;

/// <summary>Fades every renderer on and below its object. Opacities multiply down the tree.</summary>
public class Opacity : Component, IFadeable
{
    [Authored(Main = true)]
    public float Alpha { get; set; } = 1;
}
