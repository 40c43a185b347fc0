/*
 * Pins down the edge cases of the small helpers in QXUtils and of the lookup by hierarchy path.
 * Most cases hand literal values to one helper and compare the result, so the tables of inline
 * data are the specification of its borders. The click and path tests depend on the game clock and
 * on scene objects, and are marked IsolatedFact.
 */
namespace Bixie.Game.Tests;

public class HelperTests
{
    [IsolatedFact]
    public void ARefusedClickDoesNotLengthenTheWaitAndKeysAreApart()
    {
        // Moves the clock on before asking. "a" is accepted at 10, refused 0.5 later and still
        // refused at exactly 1, then accepted 0.01 after that. Had the refusal at 0.5 restarted
        // the wait, the last answer would be false.
        bool ClickAfter(float seconds, string key)
        {
            GameLoop.Step(seconds);
            return QXUtils.CanClick(key, 1);
        }

        Assert.Equal(
            [true, false, true, false, true],
            [ClickAfter(10, "a"), ClickAfter(0.5f, "a"), ClickAfter(0, "b"), ClickAfter(0.5f, "a"), ClickAfter(0.01f, "a")]);
    }

    /// <summary>
    /// The segment runs from (0, 0) to (10, 0). The point (-3, 4) lies before its start, so the
    /// start is closest, at a distance of 5. A point level with the start counts as not beside the
    /// segment, one level with the end as beside it.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 3, true)]
    [InlineData(-3, 4, 0, 5, false)]
    [InlineData(0, 2, 0, 2, false)]
    [InlineData(10, 2, 10, 2, true)]
    [InlineData(12, 0, 10, 2, false)]
    public void TheClosestPointOfASegmentIsBesideItOrAnEnd(float x, float y, float closestX, float distance, bool isBeside)
    {
        Assert.Equal(isBeside, QXUtils.ClosestPointOnLine(new(0, 0), new(10, 0), new(x, y), out var closest, out var d));
        Assert.Equal((new Vector2(closestX, 0), distance), (closest, d));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void APolygonOwnsItsRightEdgeButNotItsLeft(float x, bool isInside) =>
        Assert.Equal(isInside, QXUtils.IsPointInPoly(new(x, 0.5f), [new(0, 0), new(1, 0), new(1, 1), new(0, 1)]));

    /// <summary>
    /// The opposite direction gives -180 and not 180, and a vector of no length gives -90.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90)]
    [InlineData(0, -2, -90)]
    [InlineData(-1, 0, -180)]
    [InlineData(0, 0, -90)]
    public void AnglesAreSigned(float x, float y, float degrees) =>
        Assert.Equal(degrees, QXUtils.CalcIncludedAngle(Vector2.UnitX, new Vector2(x, y)), 0.001f);

    /// <summary>
    /// Fractions are cut off towards zero: 30.7 is read as 30, and -0.9 as 0 rather than -1.
    /// </summary>
    [Theory]
    [InlineData(30.7f, 0.5f)]
    [InlineData(-390, -0.5f)]
    [InlineData(-0.9f, 0)]
    public void TheSineTableDropsFractionsOfADegree(float angle, float sine) =>
        Assert.Equal(sine, QXUtils.HighPerformanceSin(angle));

    [Fact]
    public void TheDigestIsOfAsciiAndInCapitals()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", QXUtils.Md5("abc"));
        // A character outside ASCII is digested as a question mark, so different texts can share a
        // digest.
        Assert.Equal(QXUtils.Md5("a?"), QXUtils.Md5("a莓"));
    }

    [IsolatedFact]
    public void AHierarchyPathLeadsBackOnlyWithoutItsLeadingSlash()
    {
        // The panel in the middle is inactive, so the lookup must also get through inactive
        // parents.
        var button = new SceneObject("Button", new("Panel", new("Root")) { Active = false });

        Assert.Same(button, Extensions.FindByHierarchyPath(button.GetHierarchyPath()));
        Assert.Null(Extensions.FindByHierarchyPath(button.GetHierarchyPath(leadingSlash: true)));
    }
}
