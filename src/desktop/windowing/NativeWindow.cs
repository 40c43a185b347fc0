using Bixie.Desktop.Startup;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>The system's window, and the surface that the game is drawn on in it.</summary>
internal abstract unsafe class NativeWindow : IDisposable
{
    private const int SmallestHeight = 240;
    public const string IconPath = "Desktop/Icon";

    protected NativeWindow(SDL_Window* handle, Surface surface)
    {
        Handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, (int)(SmallestHeight * Screen.Aspect), SmallestHeight);
        FitSurface();
    }

    public Surface Surface { get; }

    /// <summary>In the units that the mouse moves in, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new(width, height);
        }
    }

    protected SDL_Window* Handle { get; }

    public static NativeWindow Open(bool waitsForDisplay) => GlWindow.TryOpen(waitsForDisplay)
        ?? (NativeWindow?)CpuWindow.TryOpen()
        ?? throw new StartupException($"No window opens: {SDL_GetError()}");

    public void Show()
    {
        var icon = SurfaceOf(Content.Load<Texture>(IconPath));
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
        SDL_ShowWindow(Handle);
    }

    /// <summary>A picture as SDL holds one, to be destroyed after use.</summary>
    public static SDL_Surface* SurfaceOf(Texture picture)
    {
        var file = picture.EncodePng();
        fixed (byte* png = file)
            return SDL_LoadPNG_IO(SDL_IOFromConstMem((nint)png, (nuint)file.Length), closeio: true);
    }

    public void TakeOverPointer() => X11Pointer.TakeOver(Handle);

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void FitSurface()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Surface.Resize(width, height);
    }

    /// <summary>Puts what was drawn on the display.</summary>
    public abstract void Present();

    /// <summary>The display has lost some of the window's picture, if it kept any: the next one is sent whole.</summary>
    public virtual void Expose()
    {
    }

    public virtual void Dispose() => SDL_DestroyWindow(Handle);

    /// <summary>A hidden window of the game's screen size, or as large as fits the display; null if none opens.</summary>
    protected static SDL_Window* Create(SDL_WindowFlags flags = 0)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));
        var size = Vector2.Round(Screen.Size * scale);
        var title = App.Language == Language.Chinese ? "勇敢小卫士莓莓" : "Gallant Bixie";
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }
}
