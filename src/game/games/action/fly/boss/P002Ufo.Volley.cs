namespace Bixie.Game.Fly;

// A volley: fly to its place, show the bombs' paths as arrows, and fire.
public sealed partial class P002Ufo
{
    private const string HintSound = "P002:p002_ballhint";
    private const float HintVolume = 0.7f;
    private const float ArrowSpacing = 0.5f;
    private const float ArrowAlpha = 0.5f;
    private const float SecondsPerArrow = 0.03f;
    private const float ArrowInSeconds = 0.1f;
    private const float ArrowOutSeconds = 0.3f;
    private const float WarningSeconds = 2;

    private bool mNextBulletIsHit = true;

    private SceneObject levelGo => field ??= art.Descendant("Level");

    private static IEnumerable<(Vector3 Place, float Angle)> ArrowsAlong(List<Vector3> path)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var (way, length) = (to - from, Vector3.Distance(from, to));
            for (var walked = ArrowSpacing; walked < length; walked += ArrowSpacing)
                yield return (from + way.Normalized * walked, way.XY.Angle);
            yield return (to, way.XY.Angle);
        }
    }

    private void Bullet()
    {
        var volley = Chance.Pick(art.Descendant(mNextBulletIsHit ? "HitObstacle" : "NoHitObstacle").Children);
        mNextBulletIsHit = !mNextBulletIsHit;
        Owner.MoveTo(volley.Position, SecondsTo(volley.Position)).OnComplete(() => Fire(volley));
    }

    private void Fire(SceneObject volley)
    {
        var paths = volley.Children.Select(path => path.Children.Select(point => point.Position).ToList()).ToList();
        var delay = paths.Max(ShowBulletPath);
        Warn(delay);
        mUfoSkeleton.Play("aniReady", loop: true);
        foreach (var path in paths)
            LoadBomb(path, delay);
        mUfoSkeleton.Queue("aniShoot", delay: delay);
        mUfoSkeleton.Queue("aniFly", loop: true, delay);
        ufoStatus = UfoStatus.Bullet;
    }

    /// <summary>Returns the seconds until its arrows fade.</summary>
    private float ShowBulletPath(List<Vector3> pathList)
    {
        var arrows = ArrowsAlong(pathList).ToList();
        var delay = arrows.Count * SecondsPerArrow + WarningSeconds;
        foreach (var (n, (place, angle)) in arrows.Index())
        {
            var arrow = Common.InstantiateDump("UI/P002Fly2/Prefabs/arrow", levelGo);
            (arrow.Position, arrow.Angle) = (place, angle);
            var picture = arrow.GetInChildren<SpriteRenderer>()!;
            picture.Alpha = 0;
            picture.FadeTo(ArrowAlpha, ArrowInSeconds).Delayed(n * SecondsPerArrow);
            picture.FadeTo(0, ArrowOutSeconds).Delayed(delay).OnComplete(() => arrow.Destroy());
        }

        return delay;
    }

    // Once for the whole volley: for each path, Bixie would talk over herself.
    private static void Warn(float seconds)
    {
        Common.PlaySoundEffect(HintSound, delay: 0, isLoop: false, HintVolume);
        Common.PlaySoundEffect("Bixie:p002_vo02");
        Tween.After(seconds - ArrowOutSeconds, () => Common.StopSoundEffect(HintSound));
    }

    private void LoadBomb(List<Vector3> path, float delay)
    {
        var bomb = Common.InstantiateDump($"UI/P002Fly2/Prefabs/ball{UfoType}", levelGo).Require<P002Bullet>();
        bomb.Owner.Teleport(path[0]);
        (bomb.pathList, bomb.startDelayTime) = (path, delay);
        bomb.StartMove();
        pbase.mBulletList.Add(bomb);
    }
}
