namespace Bixie.Game.Home;

// Hearts on their way to the counter.
public sealed partial class LevelUI
{
    private const int HeartDepth = 99;
    private const float StartLift = 0.1f;
    private const float GapSeconds = 0.1f;
    private const float GrowSeconds = 0.1f;
    private const float JumpSeconds = 0.8f;
    private const float HighestJump = 0.5f;
    private const float FadeSeconds = 0.1f;
    private const float TrailSeconds = 0.6f;

    /// <summary>Flies hearts that were won, from a world position. They also count toward the next level.</summary>
    /// <returns>The seconds until the last has landed, or <paramref name="startDelay"/> if that is more.</returns>
    public float AddHeart(Vector3 startPos, int heartNum, float startDelay) =>
        Fly(OwedHearts.Won, startPos, heartNum, startDelay);

    /// <summary>The same for hearts that were given: they add to the counter only.</summary>
    public float AddHeartOnly(Vector3 startPos, int heartNum, float startDelay) =>
        Fly(OwedHearts.Gifts, startPos, heartNum, startDelay);

    private float Fly(OwedHearts owed, Vector3 from, int hearts, float end)
    {
        for (var i = 0; i < hearts; i++)
            end = Math.Max(end, FlyOne(owed, from, i * GapSeconds).Duration);
        return end;
    }

    private Sequence FlyOne(OwedHearts owed, Vector3 from, float wait)
    {
        var sprite = QXWidgetTools.AddSprite(mHeartIconGo.Parent!, mProgressSp.Atlas!, "heart", HeartDepth);
        var heart = sprite.Owner;
        var trail = Template.Instantiate("Particles/heartfly", heart).Require<Particles>();
        trail.Owner.ResetLocalPlace();
        (heart.Position, heart.LocalScale) = (from + Vector3.UnitY * StartLift, Vector3.Zero);
        Common.PlaySoundEffect("Common:fly");

        return Tween.Sequence().WithTarget(this)
            .Wait(wait)
            .Append(heart.ScaleTo(1, GrowSeconds))
            .Call(trail.Play)
            .Append(heart.JumpTo(mHeartIconGo.Position, Chance.Between(-HighestJump, HighestJump), JumpSeconds))
            .OnComplete(() => Land(owed, sprite, trail));
    }

    private void Land(OwedHearts owed, SpriteWidget heart, Particles trail)
    {
        owed.Pay(1);
        heart.FadeTo(0, FadeSeconds);
        heart.Owner.Destroy(TrailSeconds);
        trail.Stop();
        Dirty();
        mHeartIconGo.Require<Animator>().Restart("Beat");
        Common.PlaySoundEffect("Common:heartfly");
    }
}
