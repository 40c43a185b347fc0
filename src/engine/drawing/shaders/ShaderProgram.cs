using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A compiled pixel program. Its uniforms are a material's textures and numbers, by name.</summary>
public sealed class ShaderProgram : IReadable<ShaderProgram>
{
    private ShaderProgram(SKRuntimeEffect effect) => Effect = effect;

    internal SKRuntimeEffect Effect { get; }

    public static ShaderProgram Read(ContentNode node)
    {
        var effect = SKRuntimeEffect.CreateShader(node.Text, out var errors) ?? throw node.Mistake(errors);
        return effect.UniformSize == effect.Uniforms.Count * 4 * sizeof(float)
            ? new(effect)
            : throw node.Mistake("a program takes each of a material's numbers as a float4");
    }
}
