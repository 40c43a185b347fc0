namespace Bixie.Workbench.Playing;

/// <summary>A toddler: taps, holds, scribbles and presses back anywhere, on any page, without end.</summary>
public sealed class RandomBot : PageBot
{
    private const float LongestPause = 0.5f;
    private const float LongestHold = 1.5f;
    private const int MostCorners = 5;

    protected override IEnumerable<Wait> Play()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Dice.Between(0, LongestPause));
            yield return Dice.Below(100) switch
            {
                < 1 => Finger.Push(Key.Back),
                < 6 => Finger.Hold(Anywhere(), Dice.Between(0, LongestHold)),
                < 20 => Finger.Drag(Enumerable.Range(0, Dice.Between(2, MostCorners)).Select(_ => Anywhere())),
                < 30 => Finger.Drag(Anything(), Anywhere()),
                < 60 => Finger.Tap(Anything()),
                _ => Finger.Tap(Anywhere()),
            };
        }
    }

    private Aim Anywhere() => Screen.Size * new Vector2(Dice.Value, Dice.Value);

    // Blind taps alone would seldom meet a button.
    private Aim Anything() => Collider2D.Running.Count > 0 ? Dice.Pick(Collider2D.Running) : Anywhere();
}
