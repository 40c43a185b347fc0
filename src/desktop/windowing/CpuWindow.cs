using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>A window whose picture is drawn in memory and copied to the display, where it has changed.</summary>
internal sealed unsafe class CpuWindow : NativeWindow
{
    /// <summary>Whether the display has lost some of the window's picture, which then has to be sent again, all of it.</summary>
    private static volatile bool isExposed;

    private readonly CpuSurface picture;
    private (nint Pixels, int Width, int Height) sentTo;
    private PixelArea[] sendable = [];

    private CpuWindow(SDL_Window* handle, CpuSurface picture)
        : base(handle, picture)
    {
        this.picture = picture;
        SDL_AddEventWatch(&NoteExposure, 0);
    }

    public static CpuWindow? TryOpen()
    {
        // X11 takes plain pixels; SDL would first try to send them through the GL that was just turned down.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var handle = Create();
        return handle is null ? null : new(handle, new(1, 1));
    }

    /// <summary>Sends what has changed since the last time; nothing, if nothing has.</summary>
    public override void Present()
    {
        var target = SDL_GetWindowSurface(Handle);
        if (target is null)
            return;
        var (width, height) = (Math.Min(picture.Width, target->w), Math.Min(picture.Height, target->h));
        // A new window surface, after a resize, holds nothing yet.
        if (isExposed || sentTo != ((nint)target->pixels, target->w, target->h))
        {
            (isExposed, sentTo) = (false, ((nint)target->pixels, target->w, target->h));
            Convert(target, new(0, 0, width, height));
            SDL_UpdateWindowSurface(Handle);
        }
        else if (Sendable(picture.Changes, width, height) is var areas && !areas.IsEmpty)
        {
            foreach (var area in areas)
                Convert(target, area);
            fixed (PixelArea* rects = areas)
                SDL_UpdateWindowSurfaceRects(Handle, (SDL_Rect*)rects, areas.Length);
        }

        picture.ForgetChanges();
    }

    public override void Dispose()
    {
        SDL_RemoveEventWatch(&NoteExposure, 0);
        picture.Dispose();
        base.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool NoteExposure(nint data, SDL_Event* e)
    {
        if (e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
            isExposed = true;
        return true;
    }

    /// <summary>The rows that changed, as far as the window reaches.</summary>
    private Span<PixelArea> Sendable(ReadOnlySpan<PixelArea> changes, int width, int height)
    {
        if (sendable.Length < changes.Length)
            sendable = new PixelArea[changes.Length];
        var count = 0;
        foreach (var area in changes)
        {
            var (right, bottom) = (Math.Min(width, area.X + area.Width), Math.Min(height, area.Y + area.Height));
            // Whole rows: converting part of a row from an offset brought the process down inside the conversion.
            if (right > area.X && bottom > area.Y)
                sendable[count++] = new(0, area.Y, width, bottom - area.Y);
        }

        return sendable.AsSpan(0, count);
    }

    private void Convert(SDL_Surface* target, PixelArea area)
    {
        var bytes = SDL_GetPixelFormatDetails(target->format)->bytes_per_pixel;
        SDL_ConvertPixels(area.Width, area.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
            picture.Address + area.Y * picture.Stride + area.X * sizeof(uint), picture.Stride,
            target->format, (nint)target->pixels + area.Y * target->pitch + area.X * bytes, target->pitch);
    }
}
