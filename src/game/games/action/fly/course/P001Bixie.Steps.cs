using static Bixie.Game.Fly.P001Fly;

namespace Bixie.Game.Fly;

// Her way from the fly-in, through the lessons and along the road, to the chase out of the picture.
public sealed partial class P001Bixie
{
    private const float StopBeforeWorldEnd = 2;

    private bool isReachLearning2;
    private bool isLearning2Finish;
    private bool isIsBixiePoint;
    private float waitLeftOutTime = 1.5f;
    private float waitUfoTime = 1.5f;

    private float X => mBixieLayer.Position.X;

    private bool HasArrived => X > p001Fly.realLength - StopBeforeWorldEnd;

    protected override void BixieMoving()
    {
        if (p001Fly.mGameStep == P001GameStep.Learning1)
        {
            p001Fly.EndLearning1();
        }
        else if (p001Fly.mGameStep == P001GameStep.Learning2 && isReachLearning2 && !isLearning2Finish)
        {
            p001Fly.EndLearning2();
            isLearning2Finish = true;
        }
    }

    private static void Advance(SceneObject flyer, float speed) => flyer.Position += Vector3.UnitX * (speed * Time.Delta);

    private void RunStep()
    {
        canTouch = p001Fly.mGameStep is P001GameStep.Learning1 or P001GameStep.Learning2 or P001GameStep.Fly;
        switch (p001Fly.mGameStep)
        {
            case P001GameStep.Intro:
                FlyIn();
                break;
            case P001GameStep.Learning2:
                FlyTutorialRoad();
                break;
            case P001GameStep.Fly:
                FlyRoad();
                break;
            case P001GameStep.FlyEnd:
                CatchUp();
                break;
            case P001GameStep.UfoOut:
                WatchUfoLeave();
                break;
            case P001GameStep.BixieOut:
                Chase();
                break;
        }
    }

    private void FlyIn()
    {
        if (X <= 0)
        {
            Advance(mBixieLayer, currentSpeed);
            return;
        }

        p001Fly.mGameStep = P001GameStep.StartAni;
        p001Fly.PlayStartAni();
        StopTouch();
    }

    private void FlyTutorialRoad()
    {
        var length = p001Fly.learningRoadLength;
        canTouch = X < length / 3 || X > length / 2;
        if (X <= (isLearning2Finish ? length : length / 2))
        {
            Advance(mBixieLayer, currentSpeed);
        }
        else if (isLearning2Finish)
        {
            p001Fly.StartFly();
        }
        else if (!isReachLearning2)
        {
            isReachLearning2 = true;
            p001Fly.StartLearning2();
        }
    }

    private void FlyRoad()
    {
        if (X <= p001Fly.roadLength)
        {
            Advance(mBixieLayer, currentSpeed);
            return;
        }

        canTouch = false;
        if (!isFinish)
        {
            isFinish = true;
            BackToCenter();
        }

        if (!HasArrived)
            Advance(mBixieLayer, normalSpeed);
    }

    private void BackToCenter()
    {
        FlyToStart().OnComplete(() =>
        {
            StopTouch();
            p001Fly.TryPhoto();
            p001Fly.mGameStep = P001GameStep.FlyEnd;
        });
        p001Fly.PlayEndAni();
        p001Fly.ShowUfo();
    }

    private void CatchUp()
    {
        if (!HasArrived)
        {
            Advance(mBixieLayer, normalSpeed);
            return;
        }

        if (!isIsBixiePoint)
            FlyPoint();
        isIsBixiePoint = true;
        if (RunsOut(ref waitLeftOutTime))
            p001Fly.mGameStep = P001GameStep.UfoOut;
    }

    private void WatchUfoLeave()
    {
        if (RunsOut(ref waitUfoTime))
            p001Fly.FlyOut();
        else
            Advance(p001Fly.ufoGo, normalSpeed);
    }

    private void Chase()
    {
        Advance(mBixieLayer, normalSpeed);
        FaceAhead();

        // On a wide screen the saucer is still in sight, and must not wait for her.
        Advance(p001Fly.ufoGo, normalSpeed);
    }

    private void FaceAhead()
    {
        SetDirection(Vector3.UnitX);
        SetSteeringPose(true);
    }
}
