/*
 * Hides an obstacle's children on creation, shows them when its left edge enters the right half of
 * the view, and destroys the object once its right edge has left the view on the left. Update
 * checks the camera on each frame and drives StartAni and EndAni. Both Hit overloads are empty
 * hooks for subclasses.
 */
namespace Bixie.Game.Fly;

/// <summary>A stretch of the road. Its parts are hidden until it comes into view, and it goes once it has passed.</summary>
public abstract class P001Obstacle : Component
{
    private const int PhotoChance = 20;

    private Vector3 mLeftOffsetPos;

    protected bool mIsAniStart { get; set; }

    protected bool mIsHit { get; set; }

    public virtual void Hit()
    {
    }

    /// <param name="go">The part that was touched.</param>
    public virtual void Hit(SceneObject go)
    {
    }

    protected static void MakeHarmless(SceneObject part) => part.Require<BoxCollider2D>().Enabled = false;

    protected override void OnCreate()
    {
        mLeftOffsetPos = Vector3.UnitX * (Owner.Require<BoxCollider2D>().Size.X / 2);
        ShowParts(false);
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        // A left edge at 0.8 of the view's width shows the parts; one first seen at 0.5 or less
        // does not, and the obstacle then stays hidden until it is destroyed.
        if (!mIsAniStart && !mIsHit && camera.WorldToViewport(Owner.Position - mLeftOffsetPos).X is > 0.5f and < 1)
            StartAni();
        else if (camera.WorldToViewport(Owner.Position + mLeftOffsetPos).X < 0)
            EndAni();
    }

    protected virtual void StartAni()
    {
        mIsAniStart = true;
        ShowParts(true);
        (PBase.Current as FlyPage)?.TryPhoto(PhotoChance);
    }

    protected virtual void EndAni()
    {
        mIsAniStart = false;
        Owner.Destroy();
    }

    private void ShowParts(bool areShown)
    {
        foreach (var part in Owner.Children)
            part.Active = areShown;
    }
}
