namespace Bixie.Engine;

/// <summary>A way of painting that materials share. Its name is its resource path. See docs/content/space.md.</summary>
public sealed class Shader : IAsset<Shader>
{
    public const string Ending = ".shader.yaml";

    public BlendMode Blend { get; set; }

    /// <summary>Paints the colour itself in the shape of the texture.</summary>
    public bool Silhouette { get; set; }

    /// <summary>Whether a mesh is darker where it faces away from the sun.</summary>
    public bool Lit { get; set; }

    /// <summary>Whether a mesh's triangles are seen from behind too.</summary>
    public bool TwoSided { get; set; }

    public Waves? Waves { get; set; }

    /// <summary>
    /// With this, a mesh's pixels are placed by where they are in the camera's view, not in the texture. Where the surface
    /// slopes they are pushed aside, by this share of the view at most.
    /// </summary>
    public float? Refraction { get; set; }

    /// <summary>Works out each pixel, where the material's texture is not simply to be shown.</summary>
    public ShaderProgram? Program { get; set; }

    public static Shader? Find(string path) => Content.ReadData<Shader>(path, Ending);
}
