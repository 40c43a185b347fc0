/*
 * Sends a random number of ghosts off the screen after the king's death. GhostsEscape raises them
 * one at a time at short random gaps, and GhostEscape lets each grow before Flee takes over. Flee
 * moves a ghost along one straight leg and calls itself for the next until the ghost is out of
 * sight.
 */
namespace Bixie.Game.Ghost;

// With their king gone, the ghosts come up once more and zigzag off to the right.
public sealed partial class P004
{
    private const int FewestFleeing = 10;
    private const int MostFleeing = 19;
    private const float LongestGap = 0.3f;
    private const float SlowestFlight = 5;
    private const float FastestFlight = 10;
    private const float ShortestLeg = 4;
    private const float LongestLeg = 6;
    private const int SteepestLeg = 44;
    private const float TurnSeconds = 0.2f;
    private const float OutOfSightX = 10;

    private static void Flee(SceneObject ghost, float speed, int angle)
    {
        var length = Chance.Between(ShortestLeg, LongestLeg);
        ghost.RotateTo(angle, TurnSeconds).Linear();
        // Length over speed keeps the pace even: a leg of 5 at speed 10 takes half a second.
        ghost.MoveBy((Maths.Direction(angle) * length).WithZ(0), length / speed).Linear().OnComplete(() =>
        {
            // Checked only at the end of a leg. The sign flips each time: after 30 degrees comes 0
            // to -44, after -20 comes 0 to 44.
            if (ghost.Position.X > OutOfSightX)
                ghost.Destroy();
            else
                Flee(ghost, speed, Chance.Between(0, SteepestLeg) * (angle >= 0 ? -1 : 1));
        });
    }

    private IEnumerable<Wait> GhostsEscape()
    {
        for (var left = Chance.Between(FewestFleeing, MostFleeing); left > 0; left--)
        {
            GhostEscape(Chance.Pick(m_GhostPostionTransfomList));
            yield return Wait.Seconds(Chance.Between(0, LongestGap));
        }
    }

    private void GhostEscape(SceneObject parent)
    {
        var ghost = RaiseGhost(parent);
        ghost.Play("aniRun", loop: true);
        ghost.Mirror = true;
        Common.PlaySoundEffectAfresh(AppearSound);
        ghost.Owner.ScaleTo(1, GrowSeconds).OnComplete(() =>
            Flee(ghost.Owner, Chance.Between(SlowestFlight, FastestFlight), Chance.Between(-SteepestLeg - 1, SteepestLeg)));
    }
}
