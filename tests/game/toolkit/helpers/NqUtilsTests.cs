/*
 * Pins down the search order of the name lookups, the number read from a name, and the even
 * spacing of points along a path. Scene lookups run against a small tree staged from YAML; the
 * others call the helpers directly.
 */
namespace Bixie.Game.Tests;

public class NqUtilsTests
{
    [IsolatedFact]
    public void TheToolkitSearchesDepthFirstAndTheFrameworkChildrenFirst()
    {
        Stage.Show("""
            - name: root
              children: [{ name: a, active: false, children: [{ name: coin }, { name: coin2 }] }, { name: coin }]
            """);
        var root = Scenes.Require("root");

        // The depth-first search enters a first, although a is inactive, and so meets its coin
        // before the direct child.
        Assert.Equal("root/a/coin", NqUtils.Find("coin")!.Path);
        Assert.Equal("root/coin", QXUtils.FindGameObjectByNameInAllChildren(root, "coin")!.Path);
        Assert.Equal(
            ["root", "root/a/coin", "root/a/coin2", "root/coin"],
            NqUtils.GetChildrenByNameStartsWithRecursively(root, "coin", into: [root]).Select(found => found.Path));
    }

    [Theory]
    [InlineData("sticker12", 12)]
    [InlineData("a1b-2", 12)]
    [InlineData("1.2.3", 0)]
    [InlineData(null, 0)]
    public void ANamesDigitsMakeItsNumber(string? name, int number) => Assert.Equal(number, NqUtils.GetNumberIntFromString(name));

    [Fact]
    public void PointsKeepTheirSpacingRoundCornersAndOverShortSegments()
    {
        var points = NqUtils.LerpPath([new(0, 0, 0), new(10, 0, 0), new(10, 0, 0), new(10, 1, 0), new(10, 5, 0)], 3);

        // Spacing runs on round the corner: after x = 9 the next step spends 1 reaching x = 10 and
        // the other 2 going up.
        Vector3[] expected = [new(0, 0, 0), new(3, 0, 0), new(6, 0, 0), new(9, 0, 0), new(10, 2, 0), new(10, 5, 0)];
        Assert.Equal(expected, points, (a, b) => Vector3.Distance(a, b) < 0.001f);
    }
}
