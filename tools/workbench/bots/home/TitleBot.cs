namespace Bixie.Workbench.Bots.Home;

/// <summary>Watches the logo arrive and presses start.</summary>
[Plays("P201_Home")]
public sealed class TitleBot : PageBot
{
    protected override IEnumerable<Wait> Play()
    {
        while (true)
            yield return TapWhenShown("frontLayer/start");
    }
}
