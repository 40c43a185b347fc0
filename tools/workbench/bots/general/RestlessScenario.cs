using Bixie.Workbench.Bots.Home;

namespace Bixie.Workbench.Bots.General;

/// <summary>An hour of battles, broken off at any moment by the back key or by F5.</summary>
[Plays("restless")]
public sealed class RestlessScenario : Scenario
{
    private const float Seconds = 3600;
    private const float LongestCalm = 120;

    public override string FirstScene => HomeBot.Scene;

    protected override IEnumerable<Wait> Play()
    {
        for (var end = Time.Real + Seconds; Time.Real < end;)
        {
            var interruption = Time.Real + Dice.Between(0, LongestCalm);
            yield return PlayPagesUntil(() => Time.Real > interruption && !Stagehand.IsShowing(HomeBot.Scene));
            yield return Finger.Push(Dice.Below(2) == 0 ? Key.F5 : Key.Back);
        }
    }
}
