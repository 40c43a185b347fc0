namespace Bixie.Engine;

/// <summary>What a <see cref="ClipPlayer"/> does at the end of a clip.</summary>
public enum Repeat
{
    /// <summary>Stops, and the clip's time goes back to 0.</summary>
    Once,
    Loop,
    BackAndForth,

    /// <summary>Stays on the last frame, and counts as playing.</summary>
    Hold,
}
