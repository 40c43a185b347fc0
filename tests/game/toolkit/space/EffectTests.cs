/*
 * Looks at effects in the "Effects" scene through the picture they draw: colours are read from the
 * captured screen at points worked out from world positions. Each test opens the scene afresh,
 * lets time run or moves something, and compares colours, mesh points or positions. Those that
 * follow an animation take their samples at fixed steps of half a second.
 */
using static Bixie.Game.Tests.Toolkit.SpaceStage;

namespace Bixie.Game.Tests.Toolkit;

public class EffectTests
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Yellow = new(1, 1, 0);

    [IsolatedFact]
    public void WaterRollsAndShowsWhatLiesBeneathIt()
    {
        var water = Open<Water>("Effects");
        var spot = Seen(water.Owner.Position);
        var overLawn = ColorAt(spot);
        Assert.True(overLawn.B > overLawn.R + 0.3f);
        Stage.Run(0.5f);
        Assert.NotEqual(overLawn, ColorAt(spot));

        Scenes.Require("lawn").Require<MeshRenderer>().Color = Red;
        Camera.Main.Owner.Position += Vector3.UnitY;
        // The camera has moved, so the water's place on the screen is worked out again. With the
        // lawn painted red, less green must show through.
        Assert.True(ColorAt(Seen(water.Owner.Position)).G < overLawn.G - 0.2f);

        // Single also proves that the water has made one such object and no more.
        var beneath = Scenes.ActiveObjects().Single(found => found.Name.StartsWith("pond_", StringComparison.Ordinal));
        Assert.Equal(Camera.Main.Owner.Position, beneath.Position);
        Assert.Equal(new(681, 384), beneath.Require<Camera>().Target!.Size);
    }

    [IsolatedFact]
    public void ASheetPlaysRowByRowOnAMeshOfItsOwn()
    {
        var sheet = Open<TMSpriteSheet>("Effects");
        // These points are held from before the sheet runs, so the test passes only if the mesh is
        // changed in place.
        var points = sheet.Owner.Require<MeshRenderer>().Mesh!.Points;
        var first = points[0];
        // Shifts the samples to the middle of each half second, at 0.25, 0.75 and so on. Four
        // tiles take 2 seconds, so the fifth sample is red again.
        Stage.Run(0.25f);
        Assert.NotEqual(first, points[0]);
        foreach (var color in new[] { Red, Green, Blue, Yellow, Red })
        {
            Assert.Equal(color, ColorAt(Seen(sheet.Owner.Position)));
            Assert.InRange(points[0].Y, -1.3f, -0.7f);
            Stage.Run(0.5f);
        }

        Stage.Show("- { name: bare, TMSpriteSheet: }");
        Assert.Equal(["Need a MeshRender and material!!!!", "Need a mMeshFilter and mesh!!!!"], Stage.TakeErrors());
        Assert.Throws<ArgumentException>(() => sheet.TileY = 0);
    }

    [IsolatedFact]
    public void TheSignFacesTheCameraAndLayersMoveByTheirShare()
    {
        var cart = Open<ParallaxScroll>("Effects").Owner;
        cart.Position += Vector3.UnitX;
        Stage.Frames(2);
        Assert.Equal((0.5f, -6), (Scenes.Require("sign").Position.X, Scenes.Require("flag").Position.X));
        // The sign takes the camera's own direction and so lies parallel to the picture; it does
        // not point at the camera's position.
        AssertNear(Camera.Main.Owner.Forward, Scenes.Require("sign").Forward);
    }

    [IsolatedFact]
    public void TheBarsPictureSlidesRoundAndRound()
    {
        var bar = Open<HealthBarAnimation>("Effects").Owner;
        var leftHalf = Stage.PointOf(bar) - new Vector2(100, 0);
        foreach (var color in new[] { Red, Blue, Red, Blue })
        {
            Assert.Equal(color, ColorAt(leftHalf));
            // The picture goes round once a second, and its offset wraps within 0 to 1 where it
            // could have grown with time.
            Assert.InRange(bar.Require<TextureWidget>().TextureRect.X, 0, 1);
            Stage.Run(0.5f);
        }
    }
}
