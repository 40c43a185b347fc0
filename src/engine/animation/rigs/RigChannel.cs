namespace Bixie.Engine;

/// <summary>The keys of one property of the bone or slot with that index.</summary>
/// <param name="Curve">Null where the keys name attachments, which are then in <paramref name="Shows"/>.</param>
internal sealed record RigChannel(int Index, RigProperty Property, Channel Keys, Curve? Curve, string?[] Shows)
{
    /// <summary>What a key shows to empty its slot. Null leaves the slot to what it wears.</summary>
    public const string Nothing = "none";
}
