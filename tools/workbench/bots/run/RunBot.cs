/*
 * Follows one obstacle at a time: picks the nearest, waits until it is close enough to the circle,
 * taps, and waits until it no longer counts as coming. The page's hand interrupts each wait on a
 * chosen obstacle, and is then tapped itself.
 */
using Bixie.Game.Run;

namespace Bixie.Workbench.Bots.Run;

/// <summary>Watches each obstacle come, and taps as it gets to the circle; a mistake is a swing that is far too early.</summary>
[Plays("P009Run1", "P010Run2")]
public sealed class RunBot : PageBot
{
    private const float OnTime = 0.35f;
    private const float FarTooEarly = 2.6f;

    /// <summary>
    /// Set at the start of Play, before Nearest and Ahead read them.
    /// </summary>
    private SceneObject items = null!, circle = null!;

    protected override IEnumerable<Wait> Play()
    {
        var art = Scenes.Require("Art");
        (items, circle) = (art.Descendant("ItemsLayer"), art.Descendant("hintcircle"));
        var hand = Page<RunPage>().UiRoot.FindDescendant("hand");
        var spot = Screen.Size * new Vector2(0.6f, 0.3f);
        while (true)
        {
            SceneObject? obstacle = null;
            yield return Wait.Until(() => (obstacle = Nearest()) is not null);
            var distance = Errs() ? FarTooEarly : OnTime;
            // IsComing is asked first, so a dead obstacle is never measured. With the circle at 1
            // and an obstacle at 3, a mistake taps at once, as 2 is within 2.6; a good tap waits
            // until the obstacle is at 1.35.
            yield return Wait.Until(() => !IsComing(obstacle!) || Ahead(obstacle!) <= distance || hand is { Active: true });
            if (IsComing(obstacle!) && hand is not { Active: true })
                yield return Finger.Tap(spot);

            // Without this wait the same obstacle could be chosen and tapped again.
            yield return Wait.Until(() => !IsComing(obstacle!) || hand is { Active: true });
            if (hand is not { Active: true })
                continue;
            yield return React();
            yield return Finger.Tap(hand);
        }
    }

    private static bool IsComing(SceneObject item) => item is { IsAlive: true, Active: true }
        && item.Name.AsSpan(0, 4) is "bloc" or "item"
        && item.Require<Collider2D>().IsTrigger;

    /// <summary>
    /// Negative once the obstacle has passed the circle.
    /// </summary>
    private float Ahead(SceneObject item) => item.Position.X - circle.Position.X;

    private SceneObject? Nearest()
    {
        SceneObject? nearest = null;
        for (var i = 0; i < items.Children.Count; i++)
        {
            if (items.Children[i] is var item && IsComing(item) && (nearest is null || Ahead(item) < Ahead(nearest)))
                nearest = item;
        }

        return nearest;
    }
}
