/*
 * Draws scenes through a `CpuSurface` and checks both the pixels and the life of the rasters
 * behind vector art. Most tests put a scene up with `Show`, draw frames, and then look into
 * `VectorArtwork.Rasters` to see what was made, kept or freed. `Show` sets a screen of 800 by 768,
 * so the size of the surface decides the scale at which art is rasterised: 400 by 384 gives one
 * half. The last test measures what steady frames allocate.
 */
using System.Runtime.CompilerServices;
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

/// <summary>
/// Tests in one xunit collection run one after another, so this class does not run beside others
/// that name the same one.
/// </summary>
[Collection(CountingAllocations.Name)]
public class SurfaceTests
{
    [IsolatedFact]
    public void TheScreenIsLetterboxedUnderTheOverlay()
    {
        Show("- { name: wall, scale: 20, SpriteRenderer: Art/square }");
        using var surface = new CpuSurface(10, 10);
        // 600 by 384 holds the 800 by 768 screen at one half, 400 wide, which leaves bars of 100
        // at either side.
        surface.Resize(600, 384);
        Surface.Overlay = painter => painter.DrawRect(new(0, 0, 20, 20), new(1, 0, 0));
        surface.Draw();

        // Rows of the surface run from the top down, so the last one, 383, shows the screen's y 0,
        // where the overlay's rectangle begins. Its 20 units cover pixels 100 to 109.
        uint BottomRow(int x) => surface.Pixels[383 * 600 + x];
        Assert.Equal([0xFF000000, 0xFFFF0000, 0xFFFFFFFF, 0xFFFFFFFF, 0xFF000000],
            new[] { 99, 100, 110, 499, 500 }.Select(BottomRow));
        // Window x 500 is the right edge of the picture: (500 - 100) / 0.5 = 800. Window y 0 is
        // the top, which is 768 on a screen counted from below.
        Assert.Equal(new Vector2(800, 768), surface.ToScreen(new(500, 0)));
    }

    [IsolatedFact]
    public void ArtIsRasterisedOnlyToBeShownAndAgainOnlyOnceItsSizeHasSettled()
    {
        Show("- { name: flag, SpriteRenderer: Art/flag }");
        var flag = Scenes.Require("flag");
        var artwork = (VectorArtwork)flag.Require<SpriteRenderer>().Sprite!.Artwork;
        Assert.Equal(0, artwork.Rasters.Length);

        using var surface = new CpuSurface(400, 384);
        for (var frame = 1; frame <= 20; frame++)
        {
            // Grows from 0.2 to 4, a new size in each frame, so the size does not settle while
            // this loop runs.
            flag.LocalScale = new(frame / 5f);
            surface.Draw();
        }

        // Still the one raster, at the surface's own scale of a half, although the last frame
        // showed the flag at 4 * 0.5 = 2.
        Assert.Equal(0.5f, Assert.Single(artwork.Rasters.ToArray()).Scale);
        for (var frame = 0; frame < 20; frame++)
            surface.Draw();
        // The sharper raster may arrive after the frames are over, hence the wait. It joins the
        // first one, which stays in front of it.
        Assert.True(SpinWait.SpinUntil(() => artwork.Rasters is [_, { Scale: 2 }], TimeSpan.FromSeconds(30)));
    }

    [IsolatedFact]
    public void WhatTheGameShowsInPlaceOfASpriteIsPreparedWithIt()
    {
        using var surface = new CpuSurface(400, 384);
        Sprite.ShownInPlace = name => name == "flag" ? "frame" : name;
        var flag = Load("flag");
        // Nothing is drawn in this test, so the rasters counted below can come only from this
        // call, and the replacement has to be set before it.
        flag.Prepare();
        Assert.Equal([1, 1, 0], ((string[])["flag", "frame", "square"]).Select(name => Rasters(flag.Atlas![name])));

        static int Rasters(Sprite sprite) => ((VectorArtwork)sprite.Artwork).Rasters.Length;
    }

    [IsolatedFact]
    public void PixelsGoWithTheirContent()
    {
        using var surface = new CpuSurface(400, 384);
        var raster = PreparedRaster();
        Content.ReleaseUnused();
        Assert.False(raster.IsAlive);
    }

    [IsolatedFact]
    public void ArtTakenOutOfASceneLetsGoOfItsPixelsAndMakesThemAgainToBeShown()
    {
        Show("- { name: flag, SpriteRenderer: Art/flag }");
        using var surface = new CpuSurface(400, 384);
        surface.Draw();
        var sprite = Scenes.Require("flag").Require<SpriteRenderer>().Sprite!;
        var artwork = (VectorArtwork)sprite.Artwork;
        var worn = Assert.Single(artwork.Rasters.ToArray());

        sprite.LetGoOfPixels();
        Assert.True(artwork.Rasters.IsEmpty);

        surface.Draw();
        // `worn` keeps the old raster reachable, so this comparison shows that a new one was made
        // and not the old one put back.
        Assert.NotSame(worn, Assert.Single(artwork.Rasters.ToArray()));
        Assert.Equal(Red, Seen(0.25f, 0.5f));
    }

    [IsolatedFact]
    public void ASceneAboutToBeLeftLetsGoOfWhatItHasNotShownForASecond()
    {
        Show("""
            - { name: flag, SpriteRenderer: Art/flag }
            - { name: square, SpriteRenderer: Art/square }
            """);
        using var surface = new CpuSurface(40, 38);
        surface.Draw();
        VectorArtwork ArtOf(string name) => (VectorArtwork)Scenes.Require(name).Require<SpriteRenderer>().Sprite!.Artwork;
        var (flag, square) = (ArtOf("flag"), ArtOf("square"));
        var shown = Assert.Single(flag.Rasters.ToArray());
        Scenes.Require("square").Active = false;

        // Hidden for less than a second: it may be about to come back.
        for (var frame = 0; frame < 30; frame++)
            surface.Draw();
        Content.LetGoOfIdlePixels();
        Assert.Single(square.Rasters.ToArray());

        // With the 30 frames before, the square has now been hidden for 70 in a row.
        for (var frame = 0; frame < 40; frame++)
            surface.Draw();
        // Taken before the release, which empties the list.
        var idle = square.Rasters[0];
        Content.LetGoOfIdlePixels();
        Assert.True(square.Rasters.IsEmpty);
        // At once, and not at the end of the frame: the next scene's art is already being made beside them.
        Assert.True(idle.IsFreed);
        // The flag was drawn in every frame, so it must keep the same raster, not get an equal one
        // made again.
        Assert.Same(shown, Assert.Single(flag.Rasters.ToArray()));
    }

    [IsolatedFact]
    public void ASteadyFrameAllocatesNothing()
    {
        Show("""
            - { name: flag, SortingGroup: 1, WindowMask: [0, 0, 1, 1], SpriteRenderer: { sprite: Art/flag, color: FF808080 } }
            - { name: frame, SpriteRenderer: { sprite: Art/frame, size: 3 } }
            - { name: label, TextRenderer: { text: Bixie 莓莓, style: { outline: 3 } } }
            - { name: rays, SpriteRenderer: { sprite: Art/rays, color: FFFFFF80 } }
            """);
        // So low a surface is a single band, which keeps the thread pool's own bookkeeping out of the count.
        using var surface = new CpuSurface(80, 77);
        var flag = Scenes.Require("flag");
        long Allocated(int frames) => Stage.Allocated(() =>
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Turning the flag makes each frame differ from the one before, so the count
                // covers placing and drawing it anew.
                flag.LocalAngle = frame;
                surface.Draw();
            }
        });

        // Not counted: first frames make rasters and compile code, which allocates.
        Allocated(130);
        // On a loaded machine a worker may finish some art late, once; what every frame allocates shows in every try.
        List<long> tries = [Allocated(130), Allocated(130), Allocated(130)];
        Assert.Contains(0L, tries);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the caller's frame holds the sprite or its
    /// raster. Only the weak reference leaves, and the raster can be collected once the content
    /// lets go.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PreparedRaster()
    {
        var sprite = Load("flag");
        sprite.Prepare();
        return new(((VectorArtwork)sprite.Artwork).Rasters[0]);
    }
}
