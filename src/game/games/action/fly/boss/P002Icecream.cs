namespace Bixie.Game.Fly;

/// <summary>The dragon's ice cream, which Bixie snatches on her way out.</summary>
public sealed class P002Icecream : Component, ITriggerBegin
{
    private const float ShrinkSeconds = 0.5f;

    public void OnTriggerBegin(Collider2D other)
    {
        if (other.Owner.Name != "bixie")
            return;
        Owner.Require<BoxCollider2D>().Enabled = false;
        Owner.ScaleTo(0, ShrinkSeconds);
    }
}
