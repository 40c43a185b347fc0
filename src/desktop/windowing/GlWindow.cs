using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>A window that the graphics card draws in.</summary>
internal sealed unsafe class GlWindow : NativeWindow
{
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* context;

    private GlWindow(SDL_Window* handle, SDL_GLContextState* context, GlSurface surface)
        : base(handle, surface)
    {
        this.context = context;
        SDL_GL_SetSwapInterval(1);
    }

    public static GlWindow? TryOpen()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is not null && GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name), 1, 1, StencilBits) is { } surface)
            return new(handle, context, surface);
        Log.Warning($"No GL, so the CPU draws: {SDL_GetError()}");
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        return null;
    }

    public override void Present() => SDL_GL_SwapWindow(Handle);

    public override void Dispose()
    {
        Surface.Dispose();
        SDL_GL_DestroyContext(context);
        base.Dispose();
    }
}
