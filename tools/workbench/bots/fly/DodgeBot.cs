/*
 * Steers through the second flying page by scoring a grid of places and choosing the cheapest.
 * FlightBot's loop calls Choose after each reaction and drags her to the result. Cost grows with
 * distance, closeness to the saucer's expected position, closeness to bomb paths, and passing near
 * the saucer on the way.
 */
using Bixie.Game.Fly;

namespace Bixie.Workbench.Bots.Fly;

/// <summary>Keeps clear of the saucer, the arrows and the bombs; a mistake is to dash off without looking.</summary>
[Plays("P002Fly2")]
public sealed class DodgeBot : FlightBot
{
    private const float SaucerRoom = 6.5f;
    private const float SaucerReach = 3;
    private const float BombRoom = 2.4f;
    private const float BlindDash = 4;
    private const float Spacing = 1;

    private Vector2 saucerWas;

    protected override IEnumerable<Wait> Play()
    {
        TapWhenShown("UI Root/tutorial");
        return base.Play();
    }

    protected override Vector2 Choose(bool errs)
    {
        var page = Page<P002Fly>();
        var saucer = page.ufo.Owner.Position.XY;
        // Looks two units ahead along the saucer's movement since the previous call, so saucerWas
        // must be updated only after this.
        var heading = saucer + (saucer - saucerWas).Normalized * 2;
        saucerWas = saucer;
        if (errs)
            return Here + Maths.Direction(Dice.Between(0f, 360f)) * BlindDash;

        // The nearest place that is clear of everything, and that she can reach without passing the saucer.
        var bombs = page.mBulletList.Where(bomb => bomb.IsAlive).ToList();
        var paths = bombs.SelectMany(bomb => PointsOn(bomb.pathList)).ToList();
        // Live bombs cut the room demanded around the saucer from 6.5 to 3, leaving more places to
        // dodge to.
        return Places().MinBy(place => Vector2.Distance(place, Here) * 0.1f
            + Crowding(place, heading, bombs.Count > 0 ? SaucerReach : SaucerRoom)
            + 3 * paths.Select(point => Crowding(place, point, BombRoom)).DefaultIfEmpty().Max()
            + PointsOn([Here.WithZ(0), place.WithZ(0)]).Sum(step => 3 * Crowding(step, saucer, SaucerReach)));
    }

    /// <summary>
    /// With room 2.4, a danger 1 away costs 1.4, and one 2.4 or more away costs nothing.
    /// </summary>
    private static float Crowding(Vector2 place, Vector2 danger, float room) =>
        MathF.Max(0, room - Vector2.Distance(place, danger));

    private static IEnumerable<Vector2> PointsOn(List<Vector3> path)
    {
        var route = new Route(path);
        for (var walked = 0f; walked < route.Length; walked += Spacing)
            yield return route.At(walked / route.Length).XY;
    }

    /// <summary>
    /// Seventeen columns by nine rows: i = 20 is column 3, row 1, at (0.25, 0.205) of the view.
    /// </summary>
    private IEnumerable<Vector2> Places() => Enumerable.Range(0, 17 * 9)
        .Select(i => Camera.Main.WorldRect.At(new(0.1f + i % 17 * 0.05f, 0.12f + i / 17 * 0.085f)))
        .Prepend(Here);
}
