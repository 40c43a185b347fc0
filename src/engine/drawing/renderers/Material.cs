namespace Bixie.Engine;

/// <summary>How a renderer's paint goes on. One from a file is shared by all who name it: change a <see cref="Copy"/>.</summary>
public partial class Material : IAsset<Material>, ITinted
{
    public const string Ending = ".material.yaml";
    public const int DefaultQueue = 3000;

    public BlendMode Blend { get; set; }

    /// <summary>Multiplies the renderer's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Paints the colour itself in the shape of the sprite.</summary>
    public bool Silhouette { get; set; }

    /// <summary>For renderers that have no picture of their own.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Orders renderers of the same sorting layer and order; the higher is drawn later.</summary>
    public int Queue { get; set; } = DefaultQueue;

    public static Material? Find(string path) => Content.ReadData<Material>(path, Ending);
}
