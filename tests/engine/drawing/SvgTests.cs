/*
 * Feeds small SVG bodies through content loading and checks what is painted, which mistakes are
 * reported, and what frame, pivot and alpha a sprite gets. `Svg` wraps each body in a view box of
 * 100 by 100, so SVG units match the pixels of the `Painted` target, with y turned over: SVG
 * counts down from the top and the samples count up from the bottom. The last test holds art drawn
 * live from its shapes against the same art drawn from pixels.
 */
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

public class SvgTests
{
    /// <summary>
    /// Both stops sit at the middle, written in two ways, so the colour jumps from red to blue and
    /// samples are never a blend. On a box from -100 to 100 the jump falls at x 0 and all that
    /// shows is blue; in user space from 0 to 100 it falls at 50.
    /// </summary>
    private const string Ramp = "<stop offset='.5' stop-color='red'/><stop offset='50%' stop-color='blue'/>";

    /// <summary>
    /// Each body is laid out so that a feature ignored or misread changes a quarter. Group opacity,
    /// for one, must blend the group once: 0.2 * 255 is 51, hex 33, also where the two rectangles
    /// overlap. The stroke of 120 reaches from -40 to 90 and would bury the small blue fill if it
    /// were painted last.
    /// </summary>
    [IsolatedFact]
    public void EachFeaturePaintsTheRightQuarters()
    {
        (string Body, string[] Quarters)[] cases =
        [
            ("<defs><rect id='r' width='50' height='50' fill='currentColor'/></defs><use href='#r' x='50' color='#0f0'/>",
                [Black, Green, Black, Black]),
            ("<g transform='translate(100) rotate(90)'><rect x='50' y='50' width='50' height='50' fill='red'/></g>",
                [Black, Black, Red, Black]),
            ("<clipPath id='c'><circle cx='25' cy='25' r='9'/><circle r='9' transform='translate(75,75)'/></clipPath>"
                + "<path d='M0 0H100V100H0Z' fill='red' clip-path='url(#c)'/>", [Red, Black, Black, Red]),
            ("<g opacity='.2' fill='#fff'><rect width='100' height='50'/><rect width='50' height='100'/></g>",
                ["333333", "333333", "333333", Black]),
            ($"<linearGradient id='g'>{Ramp}</linearGradient><rect x='-100' width='200' height='50' fill='url(#g)'/>"
                + "<linearGradient id='u' href='#g' gradientUnits='userSpaceOnUse' x2='100'/>"
                + "<rect x='-100' y='50' width='200' height='50' fill='url(#u)'/>", [Blue, Blue, Red, Blue]),
            ("<path d='M0 25H100' stroke='red' stroke-width='9' stroke-dasharray='50'/>", [Red, Black, Black, Black]),
            ("<rect x='20' y='20' width='10' height='10' fill='blue' stroke='red' stroke-width='120' paint-order='stroke'/>",
                [Blue, Red, Red, Red]),
            ("<path d='M0 0H100V100H0ZM10 10H40V40H10Z' fill='red' fill-rule='evenodd'/>", [Black, Red, Red, Red]),
            // SVG writes a colour's alpha last.
            ("<rect width='50' height='50' fill='#f00f'/><rect x='50' width='50' height='50' fill='#00ff00ff'/>",
                [Red, Green, Black, Black]),
            ("<rect width='100' height='100' fill='red' transform='translate(50, 50)scale(.5)'/>"
                + "<rect width='50' height='50' fill='blue' transform=' matrix(1 0 0 1 0 50) '/>", [Black, Black, Blue, Red]),
        ];
        Assert.All(cases, each =>
        {
            // The cases share one file name, so each load must follow the new text and not return
            // the sprite of the case before.
            Stage.AddFile("Case.svg", Svg(each.Body));
            var sprite = Content.Load<Sprite>("Case");
            var picture = Painted(painter => painter.DrawSprite(sprite, new Rect(0, 0, 100, 100), Color.White));
            Assert.Equal(each.Quarters, picture.Quarters());
        });
    }

    [IsolatedFact]
    public void AMistakeNamesItsFileLineAndCause()
    {
        (string Body, string Cause)[] cases =
        [
            ("<filter id='blur'/>", "<filter>"),
            ("<rect style='fill:red'/>", "'style'"),
            ("<g id='a' display='none'><rect fill='url(#gone)'/></g>", "#gone"),
            ("<rect width='wide'/>", "'wide' is not a number"),
            ("<rect fill='#12'/>", "not a colour"),
            ("<g id='loop'><use href='#loop'/></g>", "uses itself"),
            ("<text>\u0416</text>", "no font has"),
            ("<g id='a'/><g id='A'/>", "two groups"),
            ("<g></rect>", "does not match"),
        ];
        Assert.All(cases, each =>
        {
            Stage.AddFile("Bad.svg", Svg(each.Body));
            // Some mistakes stop the load with an exception, others load and are found only by
            // `Check`, which must then report exactly one. Either way the message has the same
            // form.
            var message = Record.Exception(() => Content.Load<Atlas>("Bad"))?.Message
                ?? Content.Load<Atlas>("Bad").Check().Single();
            Assert.StartsWith("Bad.svg:2: ", message);
            Assert.Contains(each.Cause, message);
        });
    }

    [IsolatedFact]
    public void AnAtlasSpriteHasItsFramePivotAndAlpha()
    {
        // Names are matched without regard to case, and the sprite reports the spelling of its
        // group. This is also why groups `a` and `A` clash in the test above.
        var flag = Load("FLAG");
        // A pivot at the SVG's bottom left puts the origin in that corner, and 100 SVG units make
        // one unit of the world.
        Assert.Equal(("flag", new Rect(0, 0, 1, 1)), (flag.Name, flag.Bounds));
        // In turn: the blue quarter, the empty quarter, and a point outside the frame, which
        // counts as clear.
        Assert.Equal([1, 0, 0], new Vector2[] { new(0.75f, 0.75f), new(0.75f, 0.25f), new(-0.1f, 0.5f) }.Select(flag.AlphaAt));
        // Without a pivot of its own the frame is centred on the origin, and the group's shift by
        // 300 does not move it.
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), Load("square").Bounds);
        var missing = Assert.Throws<ContentException>(() => Content.Load<Atlas>("Art")["kite"]);
        Assert.Contains("has no sprite 'kite'", missing.Message);
    }

    [IsolatedFact]
    public void ArtDrawnFromItsShapesLooksAsItsPixelsDoTurnedTintedAndCut()
    {
        // The green strip lies left of the frame given by `data-rect`, so it must be cut away in
        // both ways of drawing.
        const string Flag = """
            <rect x="-50" width="50" height="100" fill="#0f0"/>
            <rect width="50" height="100" fill="#f00"/><rect x="50" width="50" height="50" fill="#00f"/>
            """;
        Stage.AddFile("Flags.svg", Svg($"""
            <g id="pixels" data-rect="0,0,100,100" data-pivot="0,100">{Flag}</g>
            <g id="shapes" data-rect="0,0,100,100" data-pivot="0,100" data-shapes="live">{Flag}</g>
            """));
        var (pixels, shapes) = (Content.Load<Sprite>("Flags/pixels"), Content.Load<Sprite>("Flags/shapes"));
        var turned = Matrix3x2.CreateRotation(-MathF.PI / 2, new(50, 50));
        // Scales first and then moves, which puts the art at x 50 to 100 and y 0 to 50. An uncut
        // green strip would land at x 25 to 50 and show in the bottom left sample.
        var halved = Matrix3x2.CreateScale(0.5f) * Matrix3x2.CreateTranslation(50, 0);
        (Matrix3x2 Placement, Color Color)[] cases =
        [
            (turned, Color.White), (turned, new(1, 0.5f, 1, 0.5f)), (halved, Color.White), (Matrix3x2.Identity, new(0, 1, 1)),
        ];

        // Pins one result to known colours, a quarter turn clockwise, since the comparison below
        // would also pass if both ways were wrong alike.
        Assert.Equal([Red, Red, Black, Blue], Painted(painter => painter.DrawSprite(shapes, turned, Color.White)).Quarters());
        Assert.All(cases, each =>
        {
            string[] Seen(Sprite sprite)
            {
                var picture = Painted(painter => painter.DrawSprite(sprite, each.Placement, each.Color));
                return [.. picture.Quarters(), picture.Hex(37, 50)];
            }
            Assert.Equal(Seen(pixels), Seen(shapes));
        });
        // After all these drawings the live art still has no raster, so it really was painted from
        // its shapes.
        Assert.True(((VectorArtwork)shapes.Artwork).Rasters.IsEmpty);
    }
}
