/*
 * A tap on a boy goes through OnBoyTouchBegin to FlyItem, which animates the toy and calls
 * AnswerRight or AnswerWrong when it arrives. Both show the outcome through Unmask and then go on
 * to ResetBoys, except that the last right answer leads to FinishFind. Only a right answer raises
 * mFindCount, so after a wrong one the same toy is thrown again.
 */
namespace Bixie.Game.Find;

// A tap throws the next toy at a boy, and shows who he really is.
public sealed partial class P008Find
{
    private const string ToyAtlas = "UI/P007Find1/Atlas/P007Find1";
    private const float ThrowSeconds = 0.5f;
    private const float ThrowHeight = 1;
    private const float LowestLob = 0.3f;
    private const float HighestLob = 0.6f;
    private const float RattleSeconds = 0.5f;
    private const float MeltSeconds = 0.5f;

    private static readonly Shake Rattle = new(new Vector3(0, 0, 20));
    /// <summary>
    /// Half the width and no height, so the fake sinks flat.
    /// </summary>
    private static readonly Vector3 Melted = new(0.5f, 0, 0);

    /// <summary>The point among the widgets that lies over something in the world.</summary>
    private static Vector3 OverWorld(SceneObject thing) =>
        UICamera.Main!.Camera.ViewportToWorld(Camera.Main.WorldToViewport(thing.Position)).WithZ(0);

    private static void Melt(P008Boy fake)
    {
        MudMonster.Splash("Particles/p008_fade", fake.Owner);
        // Hidden and at scale zero afterwards, he stays so until ThrowBoysOut places, shows and
        // grows him again.
        fake.Owner.ScaleTo(Melted, MeltSeconds)
            .OnComplete(() => (fake.Owner.Active, fake.Owner.LocalScale) = (false, Vector3.Zero));
    }

    private void OnBoyTouchBegin(WidgetEventDelegate sender)
    {
        if (!canTouch)
            return;
        var boy = sender.Owner.Require<P008Boy>();
        Log.Info(boy == RealBoy ? "right boy" : "false boy");
        FlyItem(boy);
        StopBubbleTip();
        // Refuses further taps until AwaitChoice, so one throw is judged at a time.
        canTouch = false;
    }

    private void FlyItem(P008Boy boy)
    {
        var layer = UiRoot.Descendant("dragOutItemLayer");
        var toy = QXWidgetTools.AddSprite(layer, Content.Load<Atlas>(ToyAtlas), mlostFindItemName[mFindCount], depth: 0).Owner;
        // The toy is a widget while Bixie and the boys stand in the world, so both ends are
        // converted to widget space.
        var (start, end) = (OverWorld(mBixieSk.Owner.Descendant("headPos")), OverWorld(boy.Head));
        toy.Position = start;
        Common.PlaySoundEffect("P008:p008_1");

        if (boy == RealBoy)
        {
            Tween.Sequence().Append(toy.JumpTo(end, ThrowHeight, ThrowSeconds)).Call(() => toy.Destroy()).OnComplete(AnswerRight);
            return;
        }

        // The middle of the way, raised by 0.3 to 0.6. The same point serves the flight back, so
        // the toy returns along its arc.
        var top = (start + end) / 2 + Vector3.UnitY * Chance.Between(LowestLob, HighestLob);
        // AnswerWrong runs at the hit, so the interlude has already begun while the toy rattles
        // and flies home.
        Tween.Sequence()
            .Append(toy.FollowPath([top, end], ThrowSeconds, PathShape.Curved))
            .Call(() => AnswerWrong(boy))
            .Append(toy.ShakeRotation(RattleSeconds, Rattle))
            .Append(toy.FollowPath([top, start], ThrowSeconds, PathShape.Curved))
            .OnComplete(() => toy.Destroy());
    }

    private void AnswerRight()
    {
        BixieUtils.ShowParticles("Particles/correctsmall", RealBoy.Head);
        Common.PlaySoundEffect("P008:p008_4");
        // Counts up first because tray items are numbered from 1: the first toy returned ticks
        // "item1".
        SetItemCorrect(++mFindCount);
        mBixieSk.PlayThenLoop("aniHappy", "aniIdle");
        // No fake was tapped here, so one of the two is picked at random. This has to come before
        // ResetBoys, which redraws who the real boy is.
        Unmask(Chance.Pick([.. mBoyList.Where(boy => boy != RealBoy)]), monsterMood: "aniSad", boyMood: "aniHappy");
        Common.PlaySoundEffect("Monster:die");

        if (mFindCount == LostToys)
            FinishFind();
        else
            ResetBoys();
    }

    private void AnswerWrong(P008Boy tapped)
    {
        Log.Info($"clickBoyNo:{mBoyList.IndexOf(tapped) + 1} theRightBoyNo:{theRightBoyNo}");
        Common.PlaySoundEffect("P008:p008_5");
        Common.PlaySoundEffect("Bixie:p008_vo04");
        mBixieSk.PlayThenLoop("aniAmaze", "aniIdle");
        Unmask(tapped, monsterMood: "aniHappy", boyMood: "aniSad");
        Common.PlaySoundEffect("Monster:laugh");
        ResetBoys();
    }

    /// <summary>The real boy gets his own face back, the monster bursts out of one fake, and the other melts.</summary>
    private void Unmask(P008Boy disguise, string monsterMood, string boyMood)
    {
        RealBoy.NormalFace();
        RealBoy.Skeleton.Play(boyMood, loop: true);
        // Compares places in the list: with the real boy at 2 and the disguise at 0, the monster
        // is mirrored to face right.
        monster.BurstOutOf(disguise, facesRight: theRightBoyNo > mBoyList.IndexOf(disguise), monsterMood);
        // Single holds only because there are exactly three boys. With another BoyCount it would
        // throw.
        Melt(mBoyList.Single(boy => boy != RealBoy && boy != disguise));
    }

    private void SetItemCorrect(int itemNo)
    {
        var item = TrayItem(itemNo).Owner;
        item.Child("correct").Active = true;
        BixieUtils.ShowParticles("Particles/correctsmall_UI", item);
    }
}
