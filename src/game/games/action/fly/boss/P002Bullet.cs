/*
 * Takes one bomb from launch to removal. StartMove waits, plays the shot and follows the path;
 * then Update flies it on until it leaves the view. Bomb and Hide cut this short through End, and
 * OnBombAniFinish destroys the object. The path, of at least two points, and the delay have to be
 * set before StartMove.
 */
namespace Bixie.Game.Fly;

/// <summary>One of the saucer's bombs: it waits, follows its path, and then flies straight on.</summary>
public sealed class P002Bullet : Component
{
    private const string MoveId = "StartMove";
    private const float SecondsOffScreen = 1;

    public float bulletSpeed = 5;

    /// <summary>Degrees a second.</summary>
    public float bulletRotateSpeed = 360;

    private Vector3 lastDirection;
    private bool isPathFinish;
    private bool isBomb;
    private bool isDestroy;

    /// <summary>In the world.</summary>
    public List<Vector3> pathList { get; set; } = [];

    public float startDelayTime { get; set; }

    public void StartMove()
    {
        // The last stretch sets the way after the path: from (0, 0) to (3, 4) gives (0.6, 0.8).
        lastDirection = (pathList[^1] - pathList[^2]).Normalized;
        Tween.Sequence(MoveId)
            .Wait(startDelayTime)
            .Call(() => Common.PlaySoundEffect("P002:p002_shoot"))
            .Append(Owner.FollowPath(pathList, new Route(pathList).Length / bulletSpeed).Linear())
            .Call(() => isPathFinish = true);
    }

    public void Bomb() => End("ballOut");

    [Callable]
    public void Hide() => End("ballHide");

    [Callable]
    public void OnBombAniFinish() => Owner.Destroy();

    protected override void Update()
    {
        if (isBomb)
            return;
        if (isPathFinish)
            FlyOn();
        Owner.LocalAngle += bulletRotateSpeed * Time.Delta;
    }

    private void FlyOn()
    {
        Owner.Position += lastDirection * (bulletSpeed * Time.Delta);
        // Once it has left the view its removal is settled, and the flag keeps the timer from
        // being started again each frame.
        if (isDestroy || Camera.Main.WorldToViewport(Owner.Position) is { X: >= 0 and < 1, Y: > 0 and < 1 })
            return;
        isDestroy = true;
        Owner.Destroy(SecondsOffScreen);
    }

    private void End(string state)
    {
        // The first ending wins, so a delayed Hide does nothing to a bomb that has gone off.
        if (isBomb)
            return;
        isBomb = true;
        Tween.Kill(MoveId);
        Owner.KillTweens();

        // Its smoke hurts nobody.
        Owner.Require<Collider2D>().Enabled = false;
        Owner.Require<Animator>().Play(state);
    }
}
