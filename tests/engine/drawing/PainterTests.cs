/*
 * Paints small SVG art onto the 100 by 100 opaque target that `Painted` makes, then compares
 * sampled pixels as RRGGBB text. Rows count from the bottom, so `Quarters` reads its top pair at y
 * 75, and whatever nothing has painted reads as black. The later tests go on from sprites to
 * textures: cropping, PNG encoding and decoding, loading from disk, and changing single pixels.
 */
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

public class PainterTests
{
    private static readonly Rect Whole = new(0, 0, 100, 100);

    [IsolatedFact]
    public void AFillGrowsInItsDirection()
    {
        var square = Load("square");
        (FillDirection Direction, float Amount, string[] Quarters)[] cases =
        [
            (FillDirection.Right, 0.4f, [White, Black, White, Black]),
            (FillDirection.Left, 0.4f, [Black, White, Black, White]),
            (FillDirection.Up, 0.4f, [Black, Black, White, White]),
            (FillDirection.Down, 0.4f, [White, White, Black, Black]),
            (FillDirection.Clockwise, 0.2f, [Black, White, Black, Black]),
            (FillDirection.Anticlockwise, 0.7f, [White, Black, White, White]),
        ];
        // Quarters are sampled at 25 and 75, so a straight fill of 0.4 covers only the nearer
        // pair. The turning fills fit a sweep from the top: 0.2 is 72 degrees and passes the top
        // right sample at 45, while 0.7 anticlockwise is 252 and stops short of that same sample
        // at 315.
        Assert.All(cases, each => Assert.Equal(each.Quarters,
            Painted(painter => painter.DrawFilled(square, Whole, each.Direction, each.Amount, Color.White)).Quarters()));
    }

    [IsolatedFact]
    public void SlicingKeepsTheBordersAndAMeshBendsThePicture()
    {
        var sliced = Painted(painter => painter.DrawSliced(Load("frame"), Whole, Color.White));
        // The art is 40 wide with borders of 10. Plain stretching to 100 would widen the borders
        // to 25 and turn the samples at 14 and 85 red.
        Assert.Equal([Red, Blue, Blue, Red], new[] { 6, 14, 85, 93 }.Select(at => sliced.Hex(at, at)));

        // The top corners take the picture's bottom (0 in the second list) and the bottom corners
        // its top, so the flag's empty quarter moves from bottom right to top right.
        var upsideDown = Painted(painter => painter.DrawTriangles(Load("flag"),
            [new(0, 100), new(100, 100), new(100, 0), new(0, 0)], [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            [0, 1, 2, 0, 2, 3], Color.White));
        Assert.Equal([Red, Black, Red, Blue], upsideDown.Quarters());
    }

    [IsolatedFact]
    public void TilesMeetWithoutSeamsAtAnyScale()
    {
        var square = Load("square");
        foreach (var scale in new[] { 0.137f, 0.25f, 0.333f, 0.71f })
        {
            // The area runs past every edge of the target, so only a gap between tiles could
            // darken a sample. The diagonal crosses upright and level seams alike.
            var floor = Painted(painter => painter.DrawTiled(square, new(-3.3f, -7.5f, 120, 120), Color.White, scale));
            Assert.All(Enumerable.Range(0, 100), at => Assert.Equal(White, floor.Hex(at, at)));
        }
    }

    [IsolatedFact]
    public void ATextureSurvivesCroppingAndPngAndADamagedFileIsNull()
    {
        var flag = Load("flag").ToTexture();
        var file = flag.Crop(40, 30, 30, 40).EncodePng();
        var read = Texture.Decode(file)!;
        Assert.Equal(new(30, 40), read.Size);
        // The crop starts at (40, 30), so these points are (42, 32), (65, 65) and (65, 32) of the
        // flag: red, blue and the empty quarter, whose alpha must survive the file.
        Assert.Equal((Red, Blue, 0f), (read.Hex(2, 2), read.Hex(25, 35), read.GetPixel(25, 2).A));
        Assert.All(new[] { [], [1, 2, 3], file[..(file.Length / 2)] }, damaged => Assert.Null(Texture.Decode(damaged)));

        Texture Shown() => Painted(painter => painter.DrawSprite(flag.Sprite, Whole, Color.White));
        Assert.Equal([Red, Blue, Red, Black], Shown().Quarters());
        // This one pixel is the very point `Quarters` samples at bottom right, so the sprite has
        // to show the change on its next drawing.
        flag.SetPixel(75, 25, new(0, 1, 0));
        Assert.Equal([Red, Blue, Red, Green], Shown().Quarters());
    }

    [IsolatedFact]
    public void APictureReadNoWiderThanAskedKeepsItsShapeAndItsColours()
    {
        // Red on the left, blue on the right, twice as wide as high.
        var file = Load("flag").ToTexture().Crop(0, 50, 100, 50).EncodePng();
        var small = Texture.Decode(file, widest: 20)!;
        Assert.Equal((new Vector2(20, 10), Red, Blue), (small.Size, small.Hex(2, 5), small.Hex(17, 5)));
        Assert.Equal(new(100, 50), Texture.Decode(file, widest: 100)!.Size);
        Assert.Null(Texture.Decode(file[..(file.Length / 2)], widest: 20));
    }

    [IsolatedFact]
    public void APictureFileLoadsWholeOrShrunkAndOneThatCannotBeUsedIsNull()
    {
        var path = Path.Combine(Directory.CreateDirectory(Folders.Data).FullName, "flag.png");
        var file = Load("flag").ToTexture().Crop(0, 50, 100, 50).EncodePng();
        File.WriteAllBytes(path, file);
        var whole = Texture.Load(path)!;
        Assert.Equal((new Vector2(100, 50), Red, Blue), (whole.Size, whole.Hex(2, 5), whole.Hex(97, 5)));
        Assert.Equal(new(20, 10), Texture.Load(path, widest: 20)!.Size);
        Assert.Null(Texture.Load(Path.Combine(Folders.Data, "missing.png")));
        // A missing file gives null without an error being logged.
        Assert.Empty(Stage.TakeErrors());

        foreach (var damaged in new[] { [], file[..(file.Length / 2)] })
        {
            File.WriteAllBytes(path, damaged);
            Assert.Null(Texture.Load(path));
        }

        // Held by another: the reason is logged.
        File.WriteAllBytes(path, file);
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.Null(Texture.Load(path));
        // The damaged loads above fall under this count too, so they must log nothing.
        Assert.Contains(path, Assert.Single(Stage.TakeErrors()));
        Assert.NotNull(Texture.Load(path));
    }

    [IsolatedFact]
    public void AFileEncodedAheadIsOfThePixelsAsTheyAreWhenItIsTaken()
    {
        var flag = Load("flag").ToTexture();
        flag.EncodePngSoon();
        Assert.Equal(Red, Texture.Decode(flag.EncodePng())!.Hex(2, 2));

        // Changed after the encoding began, or while it ran: the file still shows the change.
        flag.EncodePngSoon();
        // The encoding already begun holds red here, so handing it out unchanged would fail the
        // next check.
        flag.SetPixel(2, 2, new(0, 1, 0));
        Assert.Equal(Green, Texture.Decode(flag.EncodePng())!.Hex(2, 2));
    }
}
