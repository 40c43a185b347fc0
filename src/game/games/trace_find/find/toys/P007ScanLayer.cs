namespace Bixie.Game.Find;

/// <summary>The beam that sweeps up and down the board. It hums on every second sweep.</summary>
public sealed class P007ScanLayer : Component
{
    private int time;

    [Callable]
    private void PlayScanSound()
    {
        if (int.IsOddInteger(time++))
            Common.PlaySoundEffect("P007:p007_scan");
    }
}
