using SkiaSharp;

namespace Bixie.Engine;

public partial class Material
{
    /// <summary>What a shader calls <see cref="Texture"/>.</summary>
    public const string MainTextureName = "_MainTex";

    private ProgramRun? run;

    /// <summary>Setting it also sets <see cref="Blend"/> and <see cref="Silhouette"/> to the shader's.</summary>
    public Shader? Shader
    {
        get;
        set => (field, Blend, Silhouette) = (value, value?.Blend ?? Blend, value?.Silhouette ?? Silhouette);
    }

    /// <summary>How many times the texture fits across a mesh.</summary>
    public Vector2 TextureRepeat { get; set; } = Vector2.One;

    /// <summary>Slides the texture over a mesh, in fractions of its size.</summary>
    public Vector2 TextureOffset { get; set; }

    [Authored]
    private Dictionary<string, Texture?>? Textures { get; set; }

    [Authored]
    private Dictionary<string, Vector4>? Numbers { get; set; }

    /// <summary>A new material with the shader of that name.</summary>
    public static Material Of(string shader) => new() { Shader = Content.Load<Shader>(shader) };

    public Texture? GetTexture(string name) => name == MainTextureName ? Texture : Textures?.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName)
            Texture = texture;
        else
            (Textures ??= [])[name] = texture;
    }

    /// <summary>Zero until it is set.</summary>
    public Vector4 GetVector(string name) => Numbers?.GetValueOrDefault(name) ?? default;

    public void SetVector(string name, Vector4 value) => (Numbers ??= [])[name] = value;

    public float GetNumber(string name) => GetVector(name).X;

    public void SetNumber(string name, float value) => SetVector(name, new(value));

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.run = null;
        copy.Textures = Textures is null ? null : new(Textures);
        copy.Numbers = Numbers is null ? null : new(Numbers);
        return copy;
    }

    /// <summary>The shader's program with this material's values; null when it has none.</summary>
    internal SKShader? RunProgram(Texture? main)
    {
        if (Shader?.Program is not { } program)
            return null;
        if (run?.Program != program)
            run = new(program);
        return run.For(this, main);
    }
}
