namespace Bixie.Engine;

/// <summary>The keys of one property of the bone or slot with that index.</summary>
/// <param name="Curve">Null for <see cref="RigProperty.Show"/>, which has <paramref name="Shows"/>: the attachments' names.</param>
internal sealed record RigChannel(int Index, RigProperty Property, Channel Keys, Curve? Curve, string?[] Shows)
{
    /// <summary>What a key shows to empty its slot. Null leaves the slot to what it wears.</summary>
    public const string Nothing = "none";
}
