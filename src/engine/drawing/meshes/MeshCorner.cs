namespace Bixie.Engine;

/// <summary>A corner of a triangle on its way to the surface.</summary>
/// <param name="Seen">Its pixel is (x, y) / w, and z is its distance in front of the camera.</param>
/// <param name="InTexture">Where it lies in the texture.</param>
/// <param name="Color">Its tint.</param>
internal readonly record struct MeshCorner(Vector4 Seen, Vector2 InTexture, Color Color)
{
    public Vector2 Pixel => new Vector2(Seen.X, Seen.Y) / Seen.W;

    public static MeshCorner Lerp(in MeshCorner from, in MeshCorner to, float share) => new(
        Vector4.Lerp(from.Seen, to.Seen, share),
        Vector2.Lerp(from.InTexture, to.InTexture, share),
        Color.Lerp(from.Color, to.Color, share));
}
