namespace Bixie.Game.Toolkit;

/// <summary>The banner that starts a mini-game. A page shows it by activating its object.</summary>
public sealed class StartEffect : Component
{
    [Callable]
    public void PlayStartVoice()
    {
        Common.PlaySoundEffect("Bixie:bixie_start");
        Common.PlaySoundEffect("Common:start");
    }
}
