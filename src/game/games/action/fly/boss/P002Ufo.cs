namespace Bixie.Game.Fly;

/// <summary>The saucer as a boss: it wanders about, fires a volley, and wanders again.</summary>
public sealed partial class P002Ufo : Component, ITriggerBegin
{
    private const float FrozenSeconds = 1;
    private const float LeastWanderSeconds = 3;
    private const float ShortestLeg = 0.1f;

    /// <summary>Its look, 1 to 3.</summary>
    public int UfoType;

    public float normalSpeed = 1;
    public float speedMultipleMin = 1;
    public float speedMultipleMax = 1;

    /// <summary>Seconds of wandering left before the next volley.</summary>
    public float nextBulletTime = 2;

    private P002Fly pbase = null!;
    private SceneObject art = null!;
    private Skeleton mUfoSkeleton = null!;

    public enum UfoStatus
    {
        Stop,
        RandomMove,
        Bullet,
    }

    public UfoStatus ufoStatus { get; private set; }

    /// <summary>In a battle it is the one that got away in the first game.</summary>
    public static P002Ufo LoadUfo()
    {
        var look = BixieUtils.RandomInt(1, FlyPage.UfoLooks);
        if (PBase.IsBattle && GameManager.Instance.p001UfoNo > 0)
            look = GameManager.Instance.p001UfoNo;
        var ufo = Common.InstantiateDump($"UI/P002Fly2/Prefabs/Ufo{look}", Scenes.Require("Art").Descendant("ufo"));
        ufo.Name = "UfoBoss";
        return ufo.Require<P002Ufo>();
    }

    [Callable]
    public void StartMove()
    {
        nextBulletTime = nextBulletTime <= 0 ? Chance.Between(5f, 8f) : MathF.Max(nextBulletTime, LeastWanderSeconds);
        mUfoSkeleton.Play("aniFly", loop: true);
        Common.PlaySoundEffect("P002:p002_1");
        RandomMove();
    }

    public void Happy()
    {
        if (IsBeaten)
            return;
        mUfoSkeleton.Play("aniHappy", loop: true);
        Common.PlaySoundEffect("UFO:laugh");
    }

    public void OnTriggerBegin(Collider2D other)
    {
        var name = other.Owner.Name;
        Log.Info(name);
        if (name.StartsWith("ball", StringComparison.Ordinal))
        {
            pbase.BulletBomb(other.Owner);
            Common.PlaySoundEffect("P002:p002_hitufo");
            if (Freeze())
                LoseOneLife();
        }
        else if (name.StartsWith("bixie", StringComparison.Ordinal) && Freeze())
        {
            Happy();
        }
    }

    protected override void OnCreate()
    {
        art = Scenes.Require("Art");
        mUfoSkeleton = Owner.GetInChildren<Skeleton>()!;
        FillLifeBar(Scenes.Require("UI Root"));
    }

    protected override void OnStart()
    {
        pbase = Scenes.Require("PBase").Require<P002Fly>();
        Owner.SaveCurrentLocalPosition();
    }

    protected override void Update()
    {
        if (ufoStatus != UfoStatus.Bullet)
            return;
        if (pbase.mBulletList.FindIndex(static bomb => !bomb.IsAlive) is >= 0 and var gone)
            pbase.mBulletList.RemoveAt(gone);
        if (pbase.mBulletList.Count == 0)
            StartMove();
    }

    private void RandomMove()
    {
        ufoStatus = UfoStatus.RandomMove;
        var (start, target) = (Owner.Position, DrawTarget());
        var seconds = SecondsTo(target);
        nextBulletTime -= seconds;
        var middle = (start + target) / 2 + new Vector3(Chance.Value, Chance.Value, 0);
        Owner.FollowPath([start, middle, target], seconds, PathShape.Curved)
            .Linear()
            .OnComplete(nextBulletTime <= 0 ? Bullet : RandomMove);
    }

    private Vector3 DrawTarget()
    {
        while (true)
        {
            var target = Camera.Main.ViewportToWorld(new(Chance.Between(0.1f, 0.9f), Chance.Between(0.1f, 0.9f), 0)).WithZ(0);
            if (Vector3.Distance(target, Owner.Position) > ShortestLeg)
                return target;
        }
    }

    private float SecondsTo(Vector3 target) =>
        Vector3.Distance(Owner.Position, target) / (normalSpeed * Chance.Between(speedMultipleMin, speedMultipleMax));

    /// <summary>Stops it for a moment. False if it stood already.</summary>
    private bool Freeze()
    {
        if (ufoStatus == UfoStatus.Stop)
            return false;
        StopMove();
        CallLater(nameof(StartMove), FrozenSeconds);
        return true;
    }

    private void StopMove()
    {
        ufoStatus = UfoStatus.Stop;
        Owner.KillTweens();
    }
}
