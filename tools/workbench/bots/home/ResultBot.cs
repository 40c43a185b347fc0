/*
 * Waits for the next button before it taps the paper button, lets the event mask go, and then taps
 * next in a loop without an end.
 */
namespace Bixie.Workbench.Bots.Home;

/// <summary>Keeps the battle's photo for the newspaper, and goes on.</summary>
[Plays("P021Finish")]
public sealed class ResultBot : PageBot
{
    private const string Next = "FinishUiRoot/Screen_TopRight/NextBtn/Next";

    protected override IEnumerable<Wait> Play()
    {
        yield return UntilShown(Next);
        yield return TapWhenShown("FinishUiRoot/Screen_Center/buttons/Paper");
        yield return Wait.Until(() => Scenes.Find("Event Mask") is null);
        while (true)
            yield return TapWhenShown(Next);
    }
}
