using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Draws into memory on all cores, for a host that has no GL to copy to its window. Each frame paints again only where its
/// drawing differs from the one before; the rest keeps its pixels.
/// </summary>
public sealed class CpuSurface(int width, int height) : Surface(width, height)
{
    /// <summary>As many areas as are kept to be sent one by one; past them, all is sent.</summary>
    public const int MostChanges = 4 * Damage.MostAreas;

    /// <summary>Over how many frames the share of the picture that changes is smoothed.</summary>
    private const float Smoothing = 30;

    /// <summary>
    /// Tiles pay where less than this share of the picture changes, and cost more than they save where more does; between
    /// the two, whatever was chosen last stays.
    /// </summary>
    private const float TiledBelow = 0.3f, BandsAbove = 0.5f;

    private readonly ChangeFinder finder = new();
    private readonly Damage damage = new();
    private readonly PixelArea[] changes = new PixelArea[MostChanges];
    private PixelBlock? pixels;
    private BandPlayer? player;
    private int changeCount;
    private bool isAllChanged;
    private float changing = 1;
    private Scene? scene;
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
    /// changed, and the whole picture after a resize. They may overlap.
    /// </summary>
    public ReadOnlySpan<PixelArea> Changes
    {
        get
        {
            if (!isAllChanged)
                return changes.AsSpan(0, changeCount);
            changes[0] = new(0, 0, Width, Height);
            return changes.AsSpan(0, 1);
        }
    }

    /// <summary>Whether all of <see cref="Pixels"/> has been painted since <see cref="ForgetChanges"/>.</summary>
    public bool IsAllChanged => isAllChanged;

    private PixelBlock Buffer => pixels ??= new(Width * Height);

    public void ForgetChanges() => (changeCount, isAllChanged) = (0, false);

    /// <summary>
    /// Plays the frame just drawn again, all of it, onto pixels of its own: the picture that painting only what changed has
    /// to match. Only while the frame's art is still there, in the call that draws.
    /// </summary>
    public ReadOnlySpan<uint> DrawWhole()
    {
        if (check is not { } whole || whole.Pixels.Length != Width * Height)
        {
            check?.Player.Dispose();
            var block = new PixelBlock(Width * Height);
            check = whole = (block, new(block.Address, Width, Height, Stride, SKColors.Black));
        }

        whole.Player.Play(played!, backdrop: null, player!.IsTiled);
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
        damage.Clear(Width, Height);
        var top = Scenes.All.Count > 0 ? Scenes.All[^1] : null;
        // A new scene is a new picture; comparing it with the last would find little alike, at some cost.
        if (player is null || top != scene)
        {
            player ??= new(Address, Width, Height, Stride, SKColors.Black);
            damage.AddAll();
            finder.Remember(frame);
        }
        else
        {
            finder.Compare(frame, damage);
        }

        scene = top;
        played = frame;
        changing += (damage.Share - changing) / Smoothing;
        var tiled = player.IsTiled ? changing < BandsAbove : changing < TiledBelow;
        if (tiled != player.IsTiled)
            damage.AddAll();
        if (damage.IsWhole)
            player.Play(frame, finder.Latest, tiled);
        else if (!damage.IsEmpty)
            player.Play(frame, finder.Latest, damage.Areas);
        NoteChanges();
    }

    private protected override void ReleaseCanvas()
    {
        player?.Dispose();
        (player, pixels, changeCount, isAllChanged, changing) = (null, null, 0, true, 1);
        check?.Player.Dispose();
        check = null;
    }

    /// <summary>Keeps what was painted, until the changes are forgotten.</summary>
    private void NoteChanges()
    {
        if (damage.IsWhole || isAllChanged)
        {
            (isAllChanged, changeCount) = (true, 0);
            return;
        }

        foreach (var area in damage.Areas)
        {
            if (changeCount == MostChanges)
            {
                isAllChanged = true;
                return;
            }

            changes[changeCount++] = new(area.Left, area.Top, area.Width, area.Height);
        }
    }
}
