/*
 * Places Bixie on arrival and moves her between her home place, the doorstep and a spot below the
 * room. Her moves share the id BixieMoveId, and each new one first calls EndBixieMove, which
 * completes the old one so that two never pull at her together. Walk does the work for both
 * directions, with WalkToDoor adding an action for when she gets there.
 */
namespace Bixie.Game.Home;

// Where Bixie stands, and her walks to and from the training door.
public sealed partial class P101Main
{
    private const string BixieMoveId = "homeBixieMove";
    private const string StepsSound = "Common:bixie_walk";
    private const float OutsideX = 10;
    private const float HomeScale = 0.8f;
    private const float DoorScale = 0.6f;
    private const float WalkSeconds = 1;
    private const float DuckSeconds = 0.5f;

    private static readonly Vector3 DuckOffset = new(0, -4, 0);

    private Skeleton mBixie = null!;

    private Vector3 BixieHome => mBixie.Owner.GetSavedPositon();

    private Vector3 Doorstep => art.Descendant("bixieTrainPos").Position;

    private void InitBixie()
    {
        var bixie = mBixie.Owner;
        WidgetEventDelegate.OnTap(bixie, OnBixieClick);
        WidgetEventDelegate.OnTap(mBixieBubble.Owner, OnBixieClick);
        // Both places are only a start: from outside she waits out of view at x 10 for the intro,
        // and from P102 on the doorstep at door size. On other arrivals she stays where the scene
        // has her.
        if (CameFromOutside)
        {
            bixie.LocalPosition = bixie.LocalPosition with { X = OutsideX };
            mBixie.Mirror = true;
        }
        else if (CameFrom == PageNumber.P102)
        {
            (bixie.Position, bixie.LocalScale) = (Doorstep, new(DoorScale));
            mBixie.Mirror = false;
        }
    }

    private void ShowBixie(bool isVisible, bool isWithAni)
    {
        EndBixieMove();
        // Hidden means lowered by 4 units; her object stays active.
        var place = isVisible ? BixieHome : BixieHome + DuckOffset;
        if (isWithAni)
            mBixie.Owner.MoveTo(place, DuckSeconds).Eased(Ease.OutBack).WithId(BixieMoveId);
        else
            mBixie.Owner.Position = place;
    }

    private void WalkHome()
    {
        EndBixieMove();
        mBixie.Owner.Position = Doorstep;
        // She starts at the door scale of 0.6 set by InitBixie and grows to 0.8 on the way, as if
        // coming nearer.
        Walk(BixieHome, HomeScale);
    }

    private void WalkToDoor(Action then)
    {
        EndBixieMove();
        mBixie.Mirror = true;
        Walk(Doorstep, DoorScale, then);
    }

    private void Walk(Vector3 place, float scale, Action? then = null)
    {
        mBixie.Play("aniWalk", loop: true);
        Common.PlaySoundEffect(StepsSound);
        // The id lets EndBixieMove finish a walk early. It completes the sequence, so the steps
        // still fall silent, she still goes back to idle and the follow-up still runs.
        Tween.Sequence(BixieMoveId)
            .Append(mBixie.Owner.MoveTo(place, WalkSeconds).Linear())
            .Join(mBixie.Owner.ScaleTo(scale, WalkSeconds).Linear())
            .OnComplete(() =>
            {
                Common.StopSoundEffect(StepsSound);
                mBixie.Play("aniIdle", loop: true);
                then?.Invoke();
            });
    }

    // Touches get through while she walks home, so a new move may come before the last has ended.
    private static void EndBixieMove() => Tween.Kill(BixieMoveId, complete: true);
}
