using Bixie.Game.Fly;

namespace Bixie.Workbench.Bots.Fly;

/// <summary>Flies over or under the next thing in sight, and through stars; a mistake is the wrong half of the sky.</summary>
[Plays("P001Fly1")]
public sealed class ChaseBot : FlightBot
{
    private const float Lane = 3.6f;
    private const float Behind = 1;

    protected override Vector2 Choose(bool errs)
    {
        var next = Scenes.FindAll<P001Obstacle>()
            .SelectMany(obstacle => obstacle.Owner.Children)
            .Where(part => part.Active && part.Require<BoxCollider2D>() is { Enabled: true } box && box.Bounds.Max.X > Here.X - Behind)
            .MinBy(part => part.Position.X)?.Parent;
        if (next is null)
            return Page<P001Fly>().mGameStep == P001Fly.P001GameStep.Fly ? Here : Here with { Y = Here.Y > 0 ? -1 : 1 };
        if (next.Get<P001Speedup>() is not null && !errs)
            return Here with { Y = next.Position.Y };

        var free = next.Position.Y > 0 ? -Lane : Lane;
        return Here with { Y = errs ? -free : free };
    }
}
