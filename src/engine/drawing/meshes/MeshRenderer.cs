namespace Bixie.Engine;

/// <summary>Shows a mesh, covered with its material's texture. Without a material it is plain, solid and lit.</summary>
public sealed class MeshRenderer : Renderer, ITinted
{
    [Authored(Main = true)]
    public Mesh? Mesh { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    protected override void Draw(Painter painter)
    {
        if (Mesh is not null)
            painter.DrawMesh(Mesh, Owner.LocalToWorld, Color);
    }
}
