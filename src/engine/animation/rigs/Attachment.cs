namespace Bixie.Engine;

/// <summary>A picture that a slot can show.</summary>
public sealed class Attachment
{
    internal Attachment(string name, RigPiece piece, Vector2 at) => (Name, Sprite, At) = (name, piece, at);

    public string Name { get; }

    internal object Sprite { get; }

    internal Vector2 At { get; }
}
