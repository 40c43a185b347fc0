/*
 * Checks that a sprite stretched between two points gets the right middle, length and angle.
 */
namespace Bixie.Game.Tests;

public class SegmentSpriteTests
{
    [IsolatedTheory]
    [InlineData(2, 0, -90)]
    [InlineData(-2, 0, 90)]
    [InlineData(0, 2, 0)]
    [InlineData(0, -2, 0)]
    [InlineData(2, -2, 45)]
    [InlineData(-2, -2, -45)]
    public void A_line_spans_its_two_points_and_turns_no_more_than_a_quarter(float x, float y, float degrees)
    {
        // The board stands off the origin, so a mix-up of world and local positions would show in
        // the middle point.
        Stage.Show("""
            - name: board
              at: [1, 1]
              children: [{ name: line, SpriteRenderer: UI/P005Clean1/Sprite/line }]
            """);
        var line = Scenes.Require("board/line").Require<SpriteRenderer>();
        var (from, to) = (new Vector3(3, 2, 0), new Vector3(3 + x, 2 + y, 0));

        SegmentSprite.Stretch(line, from, to);

        // Pointing down gives 0 and not 180, because a line looks the same from either end.
        Assert.Equal(degrees, line.Owner.Angle, 0.01f);
        Assert.Equal((from + to) / 2, line.Owner.Position);
        Assert.Equal(Vector3.Distance(from, to), line.Owner.LocalScale.Y * line.Sprite!.Bounds.Height, 0.001f);
    }
}
