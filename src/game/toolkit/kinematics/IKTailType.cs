namespace TMIK;

/// <summary>Whether a chain reaches for an object or for a fixed point.</summary>
public enum IKTailType
{
    Transform,
    Position,
}
