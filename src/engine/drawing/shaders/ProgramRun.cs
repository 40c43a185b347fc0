/*
 * Turns a material's numbers and textures into a Skia shader for its program, and keeps that
 * shader between calls. For first has TakeValues copy the current values into two arrays, which
 * reports whether any differ from the last call; only then, or on the first call, does Bind build
 * a new shader from those arrays.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A program bound to one material's values. It is bound again only when one of them has changed.</summary>
internal sealed class ProgramRun(ShaderProgram program)
{
    private readonly Vector4[] numbers = new Vector4[program.Effect.Uniforms.Count];
    private readonly Raster?[] rasters = new Raster?[program.Effect.Children.Count];
    private SKShader? bound;

    public ShaderProgram Program => program;

    public SKShader For(Material material, Texture? main)
    {
        // TakeValues must stand first: were the null check to short-circuit it, the first Bind
        // would read arrays still zero and null.
        if (TakeValues(material, main) || bound is null)
        {
            if (bound is not null)
                RasterCache.Retire(bound);
            bound = Bind();
        }

        return bound;
    }

    /// <summary>A texture is read at fractions from its bottom left. A missing one is transparent.</summary>
    private static SKShader Sampler(Raster? raster) => raster is null
        ? SKShader.CreateColor(SKColors.Transparent)
        : raster.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth,
            SKMatrix.CreateScaleTranslation(1f / raster.Width, -1f / raster.Height, 0, 1));

    private bool TakeValues(Material material, Texture? main)
    {
        var hasChanged = false;
        for (var i = 0; i < numbers.Length; i++)
        {
            var value = material.GetVector(program.Effect.Uniforms[i]);
            (hasChanged, numbers[i]) = (hasChanged || value != numbers[i], value);
        }

        for (var i = 0; i < rasters.Length; i++)
        {
            var name = program.Effect.Children[i];
            var texture = name == Material.MainTextureName ? main : material.GetTexture(name);
            // Asked for on every call, even when nothing changed, since vector artwork marks its
            // raster as drawn in this frame here.
            var raster = texture?.Artwork.RasterFor(default);
            (hasChanged, rasters[i]) = (hasChanged || raster != rasters[i], raster);
        }

        return hasChanged;
    }

    private SKShader Bind()
    {
        using var uniforms = new SKRuntimeEffectUniforms(program.Effect);
        using var children = new SKRuntimeEffectChildren(program.Effect);
        // ShaderProgram.Read admits only float4 uniforms, so one Vector4, cast to four floats,
        // fills each exactly.
        for (var i = 0; i < numbers.Length; i++)
            uniforms[program.Effect.Uniforms[i]] = MemoryMarshal.Cast<Vector4, float>(numbers.AsSpan(i, 1));
        var samplers = Array.ConvertAll(rasters, Sampler);
        for (var i = 0; i < samplers.Length; i++)
            children[program.Effect.Children[i]] = samplers[i];

        var shader = program.Effect.ToShader(uniforms, children);
        // The finished shader holds its own references to its children, so these handles can go.
        foreach (var sampler in samplers)
            sampler.Dispose();
        return shader;
    }
}
