namespace Bixie.Game.Find;

// Who has which face, and which of them is in the portrait.
public sealed partial class P008Find
{
    /// <summary>The index in <see cref="Boys"/> of the one who owns the toys.</summary>
    public int theRightBoyNo { get; private set; }

    private P008Boy RealBoy => mBoyList[theRightBoyNo];

    /// <summary>Puts the faces that were dealt on the boys. The intro calls it for the first round.</summary>
    [Callable]
    public void ChangeBoyFace()
    {
        foreach (var boy in mBoyList)
            boy.SetFace(playParticle: false);
        boyRight.SetFace(playParticle: true);
    }

    private void SetBoyFaceData()
    {
        foreach (var (boy, face) in mBoyList.Zip(FaceDealer.Deal(BoyCount, mFindCount)))
            boy.mFaceData = face;
        SetRightFaceMask();
    }

    private void SetRightFaceMask()
    {
        theRightBoyNo = BixieUtils.RandomInt(0, BoyCount - 1);
        Log.Info($"theRightBoyNo:{theRightBoyNo}");
        boyRight.mFaceData = RealBoy.mFaceData;

        var portrait = UiRoot.Descendant("face");
        foreach (var (slot, no) in RealBoy.mFaceData)
        {
            var feature = P008Boy.NameOf(slot);
            NqWidgetTools.ChangeUISprite(portrait.Child<SpriteWidget>(feature), $"{feature}{no}");
            Log.Info($"{feature}:{feature}{no}");
        }
    }
}
