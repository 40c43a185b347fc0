namespace Bixie.Game.Core;

/// <summary>The look on the way home: doors close and open, with the sign that the player made hanging on them.</summary>
public sealed class Loading2() : AnimatedLoadingFade(coverSeconds: 1, uncoverSeconds: 0.5f)
{
    /// <summary>The room that the doors have for the player's sign, in world units.</summary>
    private static readonly Vector2 SignRoom = new(4.8f, 3.4f);

    protected override void OnCreate()
    {
        if (BixieUtils.GetSpriteFor("p013_sign", SignRoom.X) is not { } sign)
            return;

        var icon = Owner.Descendant("icon");
        var fit = SignRoom / sign.Bounds.Size;
        icon.Require<SpriteRenderer>().Sprite = sign;
        icon.LocalAngle = 0;
        icon.LocalScale = new(Math.Min(fit.X, fit.Y));
    }

    [Callable]
    private void PlayCloseDoorSound() => Common.PlaySoundEffect("Common:loading");

    [Callable]
    private void PlayOpenDoorSound() => Common.PlaySoundEffect("Common:loading1");
}
