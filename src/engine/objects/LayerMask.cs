namespace Bixie.Engine;

/// <summary>A set of layers. In content it is "all", "none", one layer's name or a list of them.</summary>
public readonly record struct LayerMask(int Bits) : IReadable<LayerMask>
{
    public static readonly LayerMask All = new(-1);
    public static readonly LayerMask None = new(0);

    public static implicit operator LayerMask(Layer layer) => None.With(layer);

    public bool Contains(Layer layer) => (Bits & 1 << (int)layer) != 0;

    public LayerMask With(Layer layer) => new(Bits | 1 << (int)layer);

    public LayerMask Without(Layer layer) => new(Bits & ~(1 << (int)layer));

    public static LayerMask Read(ContentNode node) => node switch
    {
        { IsText: true, Text: "all" } => All,
        { IsText: true, Text: "none" } => None,
        _ => node.As<List<Layer>>().Aggregate(None, (mask, layer) => mask.With(layer)),
    };
}
