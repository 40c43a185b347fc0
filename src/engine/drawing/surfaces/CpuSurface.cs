using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Draws into memory on all cores, for a host that has no GL to copy to its window. Each frame paints again only where it
/// differs from the one before; the rest keeps its pixels.
/// </summary>
public sealed class CpuSurface(int width, int height) : Surface(width, height)
{
    private readonly ChangeFinder finder = new();
    private PixelBlock? pixels;
    private BandPlayer? player;
    private Action<SKRect>? change;
    private SKRectI[] pending = [];
    private PixelArea[] changes = [];
    private int changeCount;
    private DrawList? played;
    private (PixelBlock Pixels, BandPlayer Player)? check;

    /// <summary>The last frame: 0xAARRGGBB, top row first, with no gap between rows.</summary>
    public ReadOnlySpan<uint> Pixels => Buffer.Span;

    /// <summary>Where <see cref="Pixels"/> lie, until the next resize.</summary>
    public nint Address => Buffer.Address;

    /// <summary>Bytes in a row.</summary>
    public int Stride => Width * sizeof(uint);

    /// <summary>
    /// The areas of <see cref="Pixels"/> that have been painted since <see cref="ForgetChanges"/>: none when nothing has
    /// changed, and all of them after a resize. They do not overlap.
    /// </summary>
    public ReadOnlySpan<PixelArea> Changes => changes.AsSpan(0, changeCount);

    private PixelBlock Buffer => pixels ??= new(Width * Height);

    public void ForgetChanges()
    {
        changeCount = 0;
        Array.Clear(pending);
    }

    /// <summary>
    /// Plays the frame just drawn again, all of it, onto pixels of its own: the picture that painting only what changed has
    /// to match. Only while the frame's art is still there, in the call that draws.
    /// </summary>
    public ReadOnlySpan<uint> DrawWhole()
    {
        if (check is not { } whole || whole.Pixels.Length != Width * Height)
        {
            var block = new PixelBlock(Width * Height);
            check = whole = (block, new(block.Address, Width, Height, Stride, SKColors.Black));
        }

        whole.Player.ChangeAll();
        whole.Player.Play(played!);
        return whole.Pixels.Span;
    }

    public override void Dispose()
    {
        base.Dispose();
        check?.Player.Dispose();
        check = null;
    }

    private protected override void Play(DrawList frame)
    {
        if (player is null)
        {
            player = new(Address, Width, Height, Stride, SKColors.Black);
            finder.Remember(frame);
        }
        else
        {
            finder.Compare(frame, change ??= player.Change);
        }

        player.Play(frame);
        played = frame;
        NoteChanges(player.Bands);
    }

    private protected override void ReleaseCanvas()
    {
        player?.Dispose();
        (player, pixels, change, pending, changeCount) = (null, null, null, [], 0);
        check?.Player.Dispose();
        check = null;
    }

    /// <summary>Keeps the union of what each band painted, until the changes are forgotten.</summary>
    private void NoteChanges(ReadOnlySpan<BandPlayer.Band> bands)
    {
        if (pending.Length != bands.Length)
            (pending, changes) = (new SKRectI[bands.Length], new PixelArea[bands.Length]);
        changeCount = 0;
        for (var i = 0; i < bands.Length; i++)
        {
            var (painted, known) = (bands[i].Painted, pending[i]);
            pending[i] = known = painted.IsEmpty ? known : known.IsEmpty ? painted : SKRectI.Union(known, painted);
            if (!known.IsEmpty)
                changes[changeCount++] = new(known.Left, known.Top, known.Width, known.Height);
        }
    }
}
