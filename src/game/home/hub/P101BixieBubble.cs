namespace Bixie.Game.Home;

/// <summary>A speech bubble that now and then invites the player to one of the other rooms.</summary>
public sealed class P101BixieBubble : Component
{
    private const string ShownKey = "nextBubble";
    private const string ArrivalsKey = "showBixieBubbleCount";
    private const int QuietArrivals = 3;

    public static int ShownSoFar => Preferences.GetInt(ShownKey);

    /// <summary>Never on the first arrivals after the last bubble; then with a chance of 1/2, 2/3, 3/4 ...</summary>
    public void Show()
    {
        var arrivals = Preferences.GetInt(ArrivalsKey);
        var chances = arrivals - QuietArrivals + 1;
        var isDue = chances > 0 && Chance.Value <= chances / (chances + 1f);
        Preferences.SetInt(ArrivalsKey, isDue ? 0 : arrivals + 1);
        if (!isDue)
            return;
        Preferences.SetInt(ShownKey, ShownSoFar + 1);
        Owner.Active = true;
    }

    public void Hide() => Owner.Require<Animator>().Play("BixieBubble@Out");

    [Callable]
    private void HideFinish() => Owner.Active = false;
}
