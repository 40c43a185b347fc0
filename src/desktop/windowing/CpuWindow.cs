using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>A window whose picture is drawn in memory and copied to the display, only where it has changed.</summary>
internal sealed unsafe class CpuWindow : NativeWindow
{
    private readonly CpuSurface picture;
    private readonly SDL_Rect[] sent = new SDL_Rect[CpuSurface.MostChanges];
    private (nint Pixels, int Width, int Height) target;
    private bool isExposed = true;

    private CpuWindow(SDL_Window* handle, CpuSurface picture)
        : base(handle, picture) => this.picture = picture;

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
        var surface = SDL_GetWindowSurface(Handle);
        if (surface is null)
            return;
        var (width, height) = (Math.Min(picture.Width, surface->w), Math.Min(picture.Height, surface->h));
        // A new window surface, after a resize, holds nothing yet.
        if (isExposed || picture.IsAllChanged || target != ((nint)surface->pixels, surface->w, surface->h))
        {
            (isExposed, target) = (false, ((nint)surface->pixels, surface->w, surface->h));
            Copy(surface, new SDL_Rect { x = 0, y = 0, w = width, h = height });
            SDL_UpdateWindowSurface(Handle);
        }
        else
        {
            var count = 0;
            foreach (var area in picture.Changes)
            {
                var (left, top) = (Math.Max(0, area.X), Math.Max(0, area.Y));
                var (right, bottom) = (Math.Min(width, area.X + area.Width), Math.Min(height, area.Y + area.Height));
                if (right <= left || bottom <= top)
                    continue;
                var rect = new SDL_Rect { x = left, y = top, w = right - left, h = bottom - top };
                Copy(surface, rect);
                sent[count++] = rect;
            }

            if (count > 0)
            {
                fixed (SDL_Rect* rects = sent)
                    SDL_UpdateWindowSurfaceRects(Handle, rects, count);
            }
        }

        picture.ForgetChanges();
    }

    public override void Expose() => isExposed = true;

    public override void Dispose()
    {
        picture.Dispose();
        base.Dispose();
    }

    /// <summary>Copies an area that lies inside both the picture and the window's surface.</summary>
    private void Copy(SDL_Surface* surface, SDL_Rect area)
    {
        var from = picture.Address + area.y * picture.Stride + area.x * sizeof(uint);
        var to = (nint)surface->pixels + area.y * surface->pitch;
        if (surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888)
        {
            // The same pixels: row by row, as much of each row as changed.
            var bytes = area.w * sizeof(uint);
            for (var row = 0; row < area.h; row++)
            {
                Buffer.MemoryCopy((void*)(from + row * picture.Stride), (void*)(to + row * surface->pitch + area.x * sizeof(uint)),
                    bytes, bytes);
            }
        }
        else
        {
            // Other layouts are converted whole rows at a time, from their start.
            SDL_ConvertPixels(picture.Width <= surface->w ? picture.Width : surface->w, area.h,
                SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.Address + area.y * picture.Stride, picture.Stride,
                surface->format, to, surface->pitch);
        }
    }
}
