/*
 * Checks collider shapes without any physics step: whether a point lies inside, and what a ray
 * hits. Shapes are placed through YAML, then moved or scaled through their objects, and the
 * queries must answer for the new place at once. Expected points are worked out from the sizes and
 * positions in the scene.
 */
namespace Bixie.Engine.Tests;

public class ColliderTests
{
    /// <summary>
    /// The points lie just on either side of an edge. The 4 by 1 box, shifted by 2 and turned by 90
    /// degrees, spans 0 to 4 upwards. Size 96 at scale 0.0026042 is 0.25 wide, so its edge at 0.125
    /// falls between 0.124 and 0.126. The circle takes the larger scale, 2, for its radius. The
    /// last outside point sits in the polygon's notch.
    /// </summary>
    [IsolatedTheory]
    [InlineData("BoxCollider2D: { size: [4, 1], offset: [2, 0] }, rotation: 90", 0, 3.9f, 0.6f, 1)]
    [InlineData("BoxCollider2D: { size: 2, offset: [2, 0] }, scale: [-1, 1, 1]", -2, 0, 2, 0)]
    [InlineData("BoxCollider2D: 96, scale: 0.0026042", 0.124f, 0, 0.126f, 0)]
    [InlineData("CircleCollider2D: 1, scale: [2, 1, 1]", 0, 1.9f, 1.5f, 1.5f)]
    [InlineData("PolygonCollider2D: [[0, 0], [4, 0], [4, 4], [2, 1], [0, 4]]", 3.8f, 3, 2, 2)]
    public void A_shape_follows_its_object(string shape, float inX, float inY, float outX, float outY)
    {
        Stage.Show($"- {{ name: parent, children: [{{ name: shape, {shape} }}] }}");
        var collider = Scenes.Find("parent/shape")!.Require<Collider2D>();
        var (inside, outside, shift) = (new Vector2(inX, inY), new Vector2(outX, outY), new Vector2(10, 0));
        Assert.True(collider.Contains(inside));

        // The parent is moved, not the shape, and also in depth, which must not matter.
        collider.Owner.Parent!.Position = shift.WithZ(5);
        Assert.True(collider.Contains(inside + shift));
        Assert.False(collider.Contains(outside + shift));

        collider.Owner.LocalScale = Vector3.Zero;
        Assert.False(collider.Contains(shift));
    }

    [IsolatedFact]
    public void A_ray_reports_triggers_too_nearest_first_and_its_origin_for_what_it_starts_in()
    {
        Stage.Show("""
            - { name: wall, at: [6, 0], BoxCollider2D: [2, 20] }
            - { name: ball, at: [3, 0], CircleCollider2D: { isTrigger: true } }
            - { name: behind, at: [-3, 0], CircleCollider2D: 1 }
            - { name: off, at: [1, 0], CircleCollider2D: { enabled: false } }
            - { name: area, BoxCollider2D: 9999 }
            """);

        // The ray starts inside the area, which is why that comes first with the origin as its
        // point. The direction has length 2, yet the ball's face at 3 - 0.5 and the wall's at 6 -
        // 1 are still reported as true points.
        var hits = Physics2D.CastRay(new(0.1f, 0), new(2, 0));

        Assert.Equal(["area", "ball", "wall"], hits.Select(hit => hit.Collider.Owner.Name));
        Assert.Equal(new(0.1f, 0), hits[0].Point);
        Assert.Equal(2.5f, hits[1].Point.X, 1e-4f);
        Assert.Equal((new Vector2(5, 0), -Vector2.UnitX), (hits[2].Point, hits[2].Normal));
    }

    [IsolatedFact]
    public void A_ray_that_leaves_a_wall_finds_that_wall_only_at_its_own_origin()
    {
        Stage.Show("- { name: wall, at: [6.37, 0.3], BoxCollider2D: [1.3, 90] }");

        // The odd step gives many different roundings of the point on the wall, some a hair inside
        // it and some outside.
        for (var angle = 10f; angle < 80; angle += 0.37f)
        {
            var direction = Maths.Direction(angle);
            var onWall = Physics2D.CastRay(new(0.1f, -4), direction).Single().Point;
            // The mirrored ray leads away from the wall, so it may hit nothing, which All accepts;
            // a hit elsewhere would mean it had found the far side.
            Assert.All(Physics2D.CastRay(onWall, direction * new Vector2(-1, 1)), hit => Assert.Equal(onWall, hit.Point));
        }
    }
}
