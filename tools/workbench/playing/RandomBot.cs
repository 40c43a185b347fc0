namespace Bixie.Workbench.Playing;

/// <summary>
/// A toddler: taps, holds and scribbles anywhere, on any page, without end. In time she finds the way back too.
/// </summary>
public sealed class RandomBot : PageBot
{
    private const float LongestPause = 0.5f;
    private const float LongestHold = 1.5f;
    private const int MostCorners = 5;
    private const float LongestInterest = 240;

    private float boredAt;

    // Were the way out always open, she would never see the later half of a game.
    private bool IsBored => Time.Real > boredAt;

    protected override IEnumerable<Wait> Play()
    {
        Scene? page = null;
        while (true)
        {
            yield return Wait.RealSeconds(Dice.Between(0, LongestPause));
            if (page != Stagehand.Page)
                (page, boredAt) = (Stagehand.Page, Time.Real + Dice.Between(0, LongestInterest));
            yield return Dice.Below(100) switch
            {
                < 1 when IsBored => Finger.Push(Key.Back),
                < 6 => Finger.Hold(Anywhere(), Dice.Between(0, LongestHold)),
                < 20 => Finger.Drag(Enumerable.Range(0, Dice.Between(2, MostCorners)).Select(_ => Anywhere())),
                < 30 => Finger.Drag(Anything(), Anywhere()),
                < 60 => Finger.Tap(Anything()),
                _ => Finger.Tap(Anywhere()),
            };
        }
    }

    private Aim Anywhere() => Minding(Screen.Size * new Vector2(Dice.Value, Dice.Value));

    // Blind taps alone would seldom meet a button.
    private Aim Anything() =>
        Collider2D.Running.Count > 0 ? Minding(Pointer.AimAt(Dice.Pick(Collider2D.Running).Owner)) : Anywhere();

    private Aim Minding(Aim aim) =>
        !IsBored && PBase.Current?.mGameMenu is { } menu
            && Pointer.ObjectAt(aim.Point)?.IsWithin(menu) == true ? Screen.Size / 2 : aim;
}
