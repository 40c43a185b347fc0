using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Draws into the default framebuffer of the current GL context. The host swaps the buffers afterwards.</summary>
public sealed class GlSurface : Surface
{
    private const uint Rgba8 = 0x8058;

    /// <summary>Room for every raster there can be, since a texture goes by itself when its raster does.</summary>
    private const long TextureBytes = 1L << 30;

    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private readonly int stencilBits;
    private readonly CanvasPlayer player = new(new QuadBatch());
    private SKSurface? framebuffer;
    private SKCanvas? canvas;

    private GlSurface(GRGlInterface gl, GRContext context, int width, int height, int stencilBits)
        : base(width, height)
    {
        (this.gl, this.context, this.stencilBits) = (gl, context, stencilBits);
        context.SetResourceCacheLimit(TextureBytes);
    }

    /// <summary>Null when this GL will not do. The context must be current, and have no multisampling.</summary>
    /// <param name="findFunction">Gives the address of a GL function by its name.</param>
    /// <param name="width">Of the framebuffer.</param>
    /// <param name="height">Of the framebuffer.</param>
    /// <param name="stencilBits">Of the framebuffer.</param>
    public static GlSurface? TryCreate(Func<string, nint> findFunction, int width, int height, int stencilBits = 8)
    {
        // GLX answers any name with a stub, and Skia would go on to call the EGL ones.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (gl is null || GRContext.CreateGl(gl) is not { } context)
            return null;
        var surface = new GlSurface(gl, context, width, height, stencilBits);
        if (surface.OpenCanvas() is not null)
            return surface;
        surface.Dispose();
        return null;
    }

    public override void Dispose()
    {
        base.Dispose();
        player.Dispose();
        context.Dispose();
        gl.Dispose();
    }

    private protected override void Play(DrawList frame)
    {
        if ((canvas ?? OpenCanvas()) is not { } target)
            return;
        target.Clear(SKColors.Black);
        player.Play(frame, target, new SKRectI(0, 0, Width, Height));
        context.Flush();
    }

    private protected override void ReleaseCanvas()
    {
        framebuffer?.Dispose();
        (framebuffer, canvas) = (null, null);
    }

    private SKCanvas? OpenCanvas()
    {
        using var target = new GRBackendRenderTarget(Width, Height, 0, stencilBits, new GRGlFramebufferInfo(0, Rgba8));
        framebuffer = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return canvas = framebuffer?.Canvas;
    }
}
