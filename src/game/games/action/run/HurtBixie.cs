namespace Bixie.Game.Run;

/// <summary>The zone behind the runner's reach. An obstacle that gets this far is a miss.</summary>
public sealed class HurtBixie : Component, ITriggerBegin
{
    private static readonly Color Red = new(1, 0, 0, 1);

    private SpriteRenderer? sprite;

    public void OnTriggerBegin(Collider2D other)
    {
        var obstacle = other.Owner;
        if (obstacle.Name.StartsWith(P009Bixie.BlockPrefix, StringComparison.Ordinal))
        {
            sprite = obstacle.GetInChildren<SpriteRenderer>();
            obstacle.Destroy();
        }
        else if (obstacle.Name.StartsWith("item", StringComparison.Ordinal))
        {
            obstacle.Active = false;
        }
        else
        {
            return;
        }

        Owner.Child<Particles>("bump").Play();
        Owner.Parent!.Require<Runner>().hurtbixie();
    }

    /// <summary>For animation events: each call blinks the block that last reached her.</summary>
    [Callable]
    public void DoColor()
    {
        if (sprite is { IsAlive: true })
            sprite.Color = sprite.Color.G == 0 ? Color.White : Red;
    }
}
