using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>A window that the graphics card draws in.</summary>
internal sealed unsafe class GlWindow : NativeWindow
{
    private const int StencilBits = 8;
    private const uint RendererQuery = 0x1F01;

    private static readonly string[] Imitations = ["llvmpipe", "softpipe", "Software Renderer", "GDI Generic"];

    /// <summary>On Linux a graphics card's GL reaches its card through one of these.</summary>
    private static readonly string[] CardDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    private readonly SDL_GLContextState* context;

    private GlWindow(SDL_Window* handle, SDL_GLContextState* context, GlSurface surface)
        : base(handle, surface) => this.context = context;

    public static GlWindow? TryOpen(bool waitsForDisplay)
    {
        // Asking would load an imitation that keeps some 50 MB of the process after it has been turned down.
        if (!MayHaveCard())
        {
            Log.Info("Drawing on the CPU: there is no graphics card.");
            return null;
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = handle is null ? null : SDL_GL_CreateContext(handle);
        var renderer = context is null ? null : RendererName();
        if (IsWorthUsing(renderer) && GlSurface.TryCreate(name => SDL_GL_GetProcAddress(name), 1, 1, StencilBits) is { } surface)
        {
            Log.Info($"Drawing with GL on {renderer}.");
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
            return new(handle, context, surface);
        }
        Log.Info($"Drawing on the CPU, for want of a graphics card's GL: {renderer ?? SDL_GetError()}");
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

    private static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : PtrToStringUTF8(getString(RendererQuery));
    }

    // A GL that is only imitated on the CPU is slower than drawing there ourselves, so it has to be asked for.
    private static bool IsWorthUsing(string? renderer) => renderer is not null
        && (IsImitationWanted || !Imitations.Any(renderer.Contains));

    private static bool IsImitationWanted => Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is not null;

    private static bool MayHaveCard() =>
        !OperatingSystem.IsLinux() || IsImitationWanted || CardDevices.Any(device => Path.Exists(device));
}
