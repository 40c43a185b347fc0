namespace Bixie.Workbench.Bots.General;

/// <summary>Hands the whole game to a toddler for ten minutes.</summary>
[Plays("random")]
public sealed class RandomScenario : Scenario
{
    private const float Seconds = 600;

    private readonly RandomBot toddler = new();

    public override float Patience => float.PositiveInfinity;

    /// <summary>Back on the title asks whether to quit, and a toddler taps yes as readily as no.</summary>
    public override bool MayQuit => true;

    public override void Stop()
    {
        toddler.Stop();
        base.Stop();
    }

    protected override IEnumerable<Wait> Play()
    {
        toddler.Start(Player);
        yield return Wait.RealSeconds(Seconds);
    }
}
