/*
 * Finds the objects that steering and protection work on, and flies her along scripted ways.
 * OnCreate looks them up by name, starts listening for drags and saves her start. BackToStart and
 * MoveOut go through FlyTo, which turns her and sets off the movement.
 */
namespace Bixie.Game.Fly;

/// <summary>Bixie in the air, in both games of the Fly pair: how she is steered, stunned and shielded.</summary>
public abstract partial class FlyBixieBase : Component, ITriggerBegin
{
    private const float OffScreenX = 20;

    public float normalSpeed = 10;
    public float fastSpeed = 20;

    private SceneObject mBixieCenterGo = null!;

    /// <summary>What the drag moves: the middle of her body.</summary>
    public SceneObject Center => mBixieCenterGo;

    /// <summary>The space that the drag is measured in.</summary>
    protected SceneObject mBixieLayer { get; private set; } = null!;

    protected Animator mBixieAnimator { get; private set; } = null!;

    public abstract void OnTriggerBegin(Collider2D other);

    public void FlyPoint() => mBixieAnimator.Play("aniFlyPoint");

    public void FlyHappy() => mBixieAnimator.Play("aniFlyHappy");

    public void BackToStart()
    {
        // A drag would move the same object as the flight does. Arriving does not switch steering
        // on again.
        canTouch = false;
        SetSteeringPose(true);
        FlyToStart().OnComplete(StopTouch);
    }

    public void MoveOut()
    {
        SetSteeringPose(true);
        mBixieAnimator.SetBool("SpeedUp", true);
        // She keeps her height and leaves level: from x = 0 to 20 at speed 20 takes one second.
        FlyTo(new(OffScreenX, Center.LocalPosition.Y, 0), fastSpeed).Linear();
    }

    protected override void OnCreate()
    {
        var art = Scenes.Require("Art");
        mBixieLayer = art.Descendant("bixieLayer");
        mBixieCenterGo = art.Descendant("bixieCenter");
        mBixieAnimator = Owner.Require<Animator>();
        mShieldAnimator = Owner.Descendant<Animator>("shieldLayer");
        virualCamera = art.Descendant<CameraShake>("Rig");
        // Needs the camera found just above; the shake stays off until a stun.
        StopCameraShake();
        ListenForDrags(QXWidgetTools.GetActiveUIRootGameObject()!);
        // FlyToStart returns to this point, so it has to be saved before anything moves her.
        Center.SaveCurrentLocalPosition();
    }

    protected Motion FlyToStart() => FlyTo(Center.GetSavedLocalPositon(), normalSpeed);

    private Motion FlyTo(Vector3 localPoint, float speed)
    {
        // Distance over speed gives the time: 5 units at speed 10 take half a second.
        var way = localPoint - Center.LocalPosition;
        SetDirection(way.Normalized);
        return Center.MoveLocalTo(localPoint, way.Length() / speed);
    }
}
