namespace Bixie.Game.Core;

public static partial class BixieUtils
{
    /// <summary>
    /// From within a touch handler: takes what is held from the finger. It gets its release now, and nothing after.
    /// </summary>
    public static void EndCurrentTouch() => Pointer.Current?.End();

    /// <inheritdoc cref="EndCurrentTouch"/>
    public static void CancelCurrentTouch() => EndCurrentTouch();
}
