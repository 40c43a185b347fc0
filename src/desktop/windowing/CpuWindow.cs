using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>A window whose picture is drawn in memory and copied to the display.</summary>
internal sealed unsafe class CpuWindow : NativeWindow
{
    private readonly CpuSurface picture;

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

    public override void Present()
    {
        var target = SDL_GetWindowSurface(Handle);
        if (target is null)
            return;
        SDL_ConvertPixels(Math.Min(picture.Width, target->w), Math.Min(picture.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.Address, picture.Stride,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(Handle);
    }

    public override void Dispose()
    {
        picture.Dispose();
        base.Dispose();
    }
}
