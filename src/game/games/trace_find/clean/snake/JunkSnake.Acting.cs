/*
 * Plays the snake's set pieces, apart from its steps over the grid. MonsterIn drops the segments
 * that the constructor left inactive, and BossDie sends them off again. Both report back through
 * the head's last motion alone, so the callback runs once however long the snake is.
 */
namespace Bixie.Game.Clean;

// Dropping in, rattling, swinging and bursting apart.
public sealed partial class JunkSnake
{
    private const string ShakeId = "Shake";
    private const string BoomSound = "P006:p006_boom";
    private const float DropGap = 0.15f;
    private const float DropHeight = 5;
    private const float DropSeconds = 0.75f;
    private const float ShakeGap = 0.25f;
    private const float FuseSeconds = 3;
    private const float MostSpin = 540;

    public void MonsterIn(Action callback)
    {
        var drops = Tween.Sequence();
        // The tail falls first and the head last, one every 0.15 s. With five segments the head
        // starts at 0.75 s and lands at 1.5 s, which is when the callback runs.
        foreach (var segment in Enumerable.Reverse(segments))
            drops.Wait(DropGap).Call(() => Drop(segment).OnComplete(segment == Head ? callback : null));
    }

    /// <summary>A wave that runs from the head to the tail.</summary>
    public void ShakeAllMonsterBody()
    {
        if (Tween.IsAnyRunning(ShakeId))
            return;
        // The delays and the bobs share one id, so a stop also cancels segments that have not
        // begun. The bob moves the inner node, which leaves the owner free to walk.
        foreach (var (number, segment) in segments.Index())
            Tween.After((number + 1) * ShakeGap, () => Bobbing.Start(segment.Node, ShakeGap).WithId(ShakeId)).WithId(ShakeId);
    }

    public void StopShakeAllMonsterBody()
    {
        Tween.Kill(ShakeId);
        // A killed bob leaves its node off centre, so each one is put back.
        segments.ForEach(static segment => segment.Node.LocalPosition = Vector3.Zero);
    }

    public void Swing() => segments[1..].ForEach(static segment => segment.Act("anishake"));

    /// <summary>Calls back when the head has flown off.</summary>
    public void BossDie(Action callback)
    {
        // Each segment draws its own wait and flight time, so body pieces may still be flying when
        // the head's callback runs.
        foreach (var segment in segments)
        {
            Tween.Sequence()
                .Wait(Chance.Value)
                .Call(() => Fizz(segment))
                .Wait(FuseSeconds)
                .Call(() => FlyOff(segment.Owner).OnComplete(segment == Head ? callback : null));
        }
    }

    private static Motion FlyOff(SceneObject body)
    {
        // A random angle gives the direction as (cos, sin): angle 0 and distance 15 move the body
        // by (15, 0).
        var (sin, cos) = MathF.SinCos(Chance.Between(-MathF.PI, MathF.PI));
        var (distance, seconds) = (Chance.Between(15f, 20f), Chance.Between(1f, 2f));
        Common.PlaySoundEffectUnlessPlaying(BoomSound);
        body.RotateBy(Chance.Between(-MostSpin, MostSpin), seconds);
        return body.MoveLocalBy(new Vector3(cos, sin, 0) * distance, seconds);
    }

    private void Fizz(SnakeSegment segment)
    {
        segment.Act(segment == Head ? "aniDizzy" : "anishake");
        segment.Owner.Child<Particles>("p006_out").Play();
    }

    private Motion Drop(SnakeSegment segment)
    {
        // The landing place is read before the body is lifted, since the fall has to end there.
        var (body, place) = (segment.Owner, segment.Owner.LocalPosition);
        body.Active = true;
        body.LocalPosition += Vector3.UnitY * DropHeight;
        if (segment == segments[^1])
            Common.PlaySoundEffect("P006:p006_trashin");
        return body.MoveLocalTo(place, DropSeconds).Eased(Ease.OutBounce);
    }
}
