/*
 * Plays the two ghost pages in endless loops of waiting, reacting and tapping. Each bot waits
 * until the page offers a target, yields React, and only then picks what to tap, because the
 * target that ended the wait may be gone by then.
 */
using Bixie.Game.Ghost;

namespace Bixie.Workbench.Bots.Ghost;

/// <summary>Taps whichever ghost is nearest.</summary>
[Plays("P003Ghost1")]
public sealed class GhostWavesBot : PageBot
{
    protected override IEnumerable<Wait> Play()
    {
        var places = Page<P003>().m_GhostPostionTransfomList;
        var anyUp = Wait.Until(() => places.Exists(static place => GhostAt(place) is not null));
        while (true)
        {
            yield return anyUp;
            yield return React();
            // Nearest to where the finger is now; if every ghost has gone meanwhile this is null,
            // and the loop waits again.
            var ghost =
                places.Select(GhostAt).OfType<SceneObject>().MinBy(up => Vector2.Distance(Pointer.AimAt(up), Finger.Position));
            if (ghost is not null)
                yield return Finger.Tap(Errs() ? ((Aim)ghost).Off(new(-620, 0)) : ghost);
        }
    }

    /// <summary>
    /// A place's ghost is its last child and counts only while its collider is enabled; a place
    /// without children gives null.
    /// </summary>
    private static SceneObject? GhostAt(SceneObject place) =>
        place.Children is [.., var ghost] && ghost.Get<Collider2D>() is { Enabled: true } ? ghost : null;
}

/// <summary>Shoots the fire balls one by one, and drums on the king while his shield is down.</summary>
[Plays("P004Ghost2")]
public sealed class GhostKingBot : PageBot
{
    private const float DrumSeconds = 0.15f;

    protected override IEnumerable<Wait> Play()
    {
        var page = Page<P004>();
        // Relies on the order of BossState: every state from this one on ends the wait.
        var anyTarget = Wait.Until(() => page.m_BossState >= P004.BossState.CAN_ATTACK_FIRE_BALLS);
        while (true)
        {
            yield return anyTarget;
            yield return React();
            while (page.m_BossState == P004.BossState.CAN_ATTACK_BOSS)
            {
                yield return Finger.Tap(page.m_BossNode);
                yield return Wait.RealSeconds(DrumSeconds);
            }

            if (page.FireBalls.FirstOrDefault(ball => ball.Require<SpriteRenderer>().Alpha > 0) is { } fire)
                yield return Finger.Tap(Errs() ? page.m_BossNode : fire);
        }
    }
}
