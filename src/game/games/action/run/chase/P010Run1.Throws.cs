namespace Bixie.Game.Run;

public sealed partial class P010Run1
{
    private const float ThrowForce = 300;
    private const int LeastLift = 185;
    private const int MostLift = 194;
    private const float FireSeconds = 0.3f;
    private const float ReturnSeconds = 3;

    /// <summary>The pool has one of each, so there must be more than are ever thrown in 3.3 s.</summary>
    public Template[] mMoveItem = [];

    private readonly List<MotorPart> mItemsList = [];

    /// <summary>Holds the parts, and is where they are thrown from.</summary>
    public SceneObject mItemsLayer { get; private set; } = null!;

    private void FillPool()
    {
        foreach (var template in mMoveItem)
        {
            var part = template.Instantiate(mItemsLayer).Require<MotorPart>();
            part.PutAway();
            mItemsList.Add(part);
        }
    }

    private void ShowItems()
    {
        showItemsNum++;
        if (mItemsList.Count == 0)
            return;

        // The part that came back last is left to rest, unless there is no other.
        var part = mItemsList[Chance.Below(Math.Max(1, mItemsList.Count - 1))];
        mItemsList.Remove(part);
        part.Throw(mItemsLayer.Position, new(-ThrowForce * ScreenScale, Chance.Between(LeastLift, MostLift)));
        mMotorAnimator.SetBool("fire", true);
        StartRoutine(ReSetFalse(part));
    }

    private IEnumerable<Wait> ReSetFalse(MotorPart part)
    {
        yield return Wait.Seconds(FireSeconds);
        mMotorAnimator.SetBool("fire", false);
        yield return Wait.Seconds(ReturnSeconds);
        part.PutAway();
        mItemsList.Add(part);
    }
}
