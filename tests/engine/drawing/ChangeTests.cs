using System.Runtime.InteropServices;
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

/// <summary>A surface paints again, and sends, only where a frame's drawing differs from the last one's.</summary>
public class ChangeTests
{
    /// <summary>
    /// Rows 142 to 192 show the flag; 242 to 292, where it is moved; a picture in its place is smaller and lies round row
    /// 192. The top of the screen stays as it was.
    /// </summary>
    private const int FlagRow = 160, MovedRow = 260, BoardRow = 190, CalmRow = 10;

    public static TheoryData<string, int[]> Changes => new()
    {
        { "nothing", [] },
        { "moved", [FlagRow, MovedRow] },
        { "tinted", [FlagRow] },
        { "reordered", [FlagRow] },
        { "clipped", [FlagRow] },
        { "repainted", [BoardRow] },
    };

    [IsolatedTheory]
    [MemberData(nameof(Changes))]
    public void OnlyTheRowsOfWhatChangedArePaintedAgain(string change, int[] rows)
    {
        Show("""
            - { name: flag, at: [-2, 0], SortingGroup: 1, WindowMask: [0, 0, 1, 1], SpriteRenderer: { sprite: Art/flag, order: 1 } }
            - { name: cover, at: [-1.5, 0], SpriteRenderer: { sprite: Art/flag, color: [0, 1, 0], order: 2 } }
            """);
        var (flag, cover) = (Scenes.Require("flag"), Scenes.Require("cover").Require<SpriteRenderer>());
        var board = new RenderTexture(50, 50);
        board.Paint(painter => painter.DrawRect(new(0, 0, 50, 50), new(1, 0, 0)));
        if (change == "repainted")
            flag.Require<SpriteRenderer>().Sprite = board.Sprite;
        using var surface = new CpuSurface(400, 384);
        surface.Draw();
        Assert.Equal(384, RowsOf(surface).Count);
        // Until its art has settled at its size.
        for (var frame = 0; frame < 30; frame++)
            surface.Draw();
        surface.ForgetChanges();
        surface.Draw();
        Assert.Empty(RowsOf(surface));

        Action act = change switch
        {
            "moved" => () => flag.LocalPosition = new(-2, -2, 0),
            "tinted" => () => cover.Color = new(0, 0, 1),
            "reordered" => () => cover.Order = 0,
            "clipped" => () => flag.Require<WindowMask>().Area = new(0, 0, 0.5f, 1),
            "repainted" => () => board.Paint(painter => painter.DrawRect(new(0, 0, 50, 50), new(0, 0, 1))),
            _ => Nothing,
        };
        act();
        surface.Draw();

        var changed = RowsOf(surface);
        Assert.All(rows, row => Assert.Contains(row, changed));
        // Rectangles round what changed, not whole rows.
        Assert.All(surface.Changes.ToArray(), area => Assert.True(area.X + area.Width < 300, $"{area}"));
        Assert.DoesNotContain(CalmRow, changed);
        Assert.Equal(rows.Length == 0, changed.Count == 0);
    }

    /// <summary>A title's turning rays change only the sky, not what its opaque ground covers.</summary>
    [IsolatedFact]
    public void WhatAnOpaqueCoverHidesIsNotPaintedAgain()
    {
        Show("""
            - { name: flag, at: [-2, 0], SpriteRenderer: { sprite: Art/flag, order: 1 } }
            - { name: ground, at: [-1.5, 0], scale: 1.5, SpriteRenderer: { sprite: Art/square, order: 2 } }
            """);
        using var surface = new CpuSurface(400, 384);
        for (var frame = 0; frame < 30; frame++)
            surface.Draw();
        surface.ForgetChanges();

        Scenes.Require("flag").LocalPosition = new(-1.9f, 0, 0);
        surface.Draw();

        var changed = RowsOf(surface);
        Assert.Contains(FlagRow - 10, changed);
        Assert.DoesNotContain(FlagRow + 20, changed);
    }

    /// <summary>
    /// The camera's background and a dimming sheet over everything are plain rectangles: a change under them is painted where
    /// it changed, not across the rows round it. A pixel beside the change, scribbled on, is left as it was.
    /// </summary>
    [IsolatedFact]
    public void AChangeUnderPlainRectanglesIsPaintedOnlyWhereItChanged()
    {
        Show("""
            - { name: flag, at: [-2, 0], SpriteRenderer: { sprite: Art/flag, order: 1 } }
            - { name: dim }
            """);
        var flag = Scenes.Require("flag");
        Scenes.Require("dim").Add<Sheet>().Order = 2;
        using var surface = new CpuSurface(400, 384);
        for (var frame = 0; frame < 30; frame++)
            surface.Draw();
        surface.ForgetChanges();
        flag.LocalPosition = new(-1.9f, 0, 0);
        surface.Draw();
        var changed = surface.Changes.ToArray();
        var (right, row) = (changed.Max(area => area.X + area.Width), changed[0].Y);
        Assert.InRange(right, 1, 380);

        // Back again: the same pixels change.
        surface.ForgetChanges();
        flag.LocalPosition = new(-2, 0, 0);
        var beside = row * surface.Width + right + 10;
        var (before, scribble) = (surface.Pixels[beside], 0xFF123456u);
        Marshal.WriteInt32(surface.Address + beside * sizeof(uint), unchecked((int)scribble));

        surface.Draw();
        Assert.Equal(changed, surface.Changes.ToArray());
        Assert.Equal(scribble, surface.Pixels[beside]);
        Assert.NotEqual(scribble, before);
    }

    /// <summary>A translucent sheet over the whole screen, drawn as a plain rectangle.</summary>
    private sealed class Sheet : Renderer
    {
        public override Rect? LocalBounds => new(-10, -10, 20, 20);

        protected override void Draw(Painter painter) => painter.DrawRect(LocalBounds!.Value, new(0, 0, 0.2f, 0.3f));
    }

    [IsolatedFact]
    public void AResizePaintsEverythingAgain()
    {
        Show("- { name: flag, SpriteRenderer: Art/flag }");
        using var surface = new CpuSurface(400, 384);
        surface.Draw();
        surface.ForgetChanges();
        surface.Resize(400, 300);
        surface.Draw();
        Assert.Equal([new PixelArea(0, 0, 400, 300)], Joined(surface.Changes));
    }

    private static void Nothing() { }

    private static HashSet<int> RowsOf(CpuSurface surface) =>
        [.. surface.Changes.ToArray().SelectMany(area => Enumerable.Range(area.Y, area.Height))];

    /// <summary>The areas, with those of equal width that meet joined into one.</summary>
    private static List<PixelArea> Joined(ReadOnlySpan<PixelArea> areas)
    {
        List<PixelArea> joined = [];
        foreach (var area in areas)
        {
            if (joined is [.., var last] && (last.X, last.Width, last.Y + last.Height) == (area.X, area.Width, area.Y))
                joined[^1] = last with { Height = last.Height + area.Height };
            else
                joined.Add(area);
        }

        return joined;
    }
}
