namespace Bixie.Engine;

/// <summary>Many particles at once. In content it is a count, or { at: seconds, count: n }.</summary>
public sealed class Burst
{
    public float At { get; set; }

    [Authored(Main = true)]
    public required int Count { get; set; }
}
