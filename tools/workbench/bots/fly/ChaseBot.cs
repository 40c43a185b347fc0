using Bixie.Game.Fly;

namespace Bixie.Workbench.Bots.Fly;

/// <summary>Flies over or under the next thing in sight, and through stars; a mistake is the wrong half of the sky.</summary>
[Plays("P001Fly1")]
public sealed class ChaseBot : FlightBot
{
    private const float Lane = 3.6f;
    private const float Behind = 1;
    private const float Station = 0.22f;

    // Well to the left, to see things coming.
    protected override Vector2 Choose(bool errs) => new(Camera.Main.WorldRect.At(new(Station)).X, ChooseHeight(errs));

    private float ChooseHeight(bool errs)
    {
        var next = Scenes.FindAll<P001Obstacle>()
            .SelectMany(obstacle => obstacle.Owner.Children)
            .Where(part => part.Require<BoxCollider2D>() is { IsRunning: true } box && box.Bounds.Max.X > Here.X - Behind)
            .MinBy(part => part.Position.X)?.Parent;

        // With nothing in sight, only a lesson calls for a move.
        if (next is null)
            return Page<P001Fly>().mGameStep == P001Fly.P001GameStep.Fly ? Here.Y : -float.CopySign(1, Here.Y);
        if (next.Get<P001Speedup>() is not null && !errs)
            return next.Position.Y;

        var free = next.Position.Y > 0 ? -Lane : Lane;
        return errs ? -free : free;
    }
}
