namespace Bixie.Engine;

/// <summary>Says which cameras see an object.</summary>
public enum Layer
{
    Default,

    /// <summary>Buttons and displays. Photos leave it out.</summary>
    UI,

    /// <summary>What covers the screen while scenes change.</summary>
    Loading,

    /// <summary>What a camera of its own takes a picture of.</summary>
    Picture,

    /// <summary>Mirroring surfaces, which the mirror's own camera leaves out.</summary>
    Water,
}
