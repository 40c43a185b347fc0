namespace Bixie.Engine;

/// <summary>Where the player's ears are, for sources that fade with distance. All other sound needs no listener.</summary>
public sealed class SoundListener : Component
{
    internal static SoundListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
            Current = null;
    }
}
