using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.Rooms;

/// <summary>Takes two things from every tray, one by a tap and one by a drag, and a few more stickers.</summary>
[Plays(Scene)]
public sealed class SignBot : PageBot
{
    public const string Scene = "P013Makesign";

    private const float SettleSeconds = 1.6f;

    /// <summary>In design pixels from the middle of the sign.</summary>
    private static readonly Vector2[] StickerSpots = [new(-185, 85), new(185, 85)];

    private static Aim Sign => "SignLayer";

    protected override IEnumerable<Wait> Play()
    {
        var page = Page<P013>();
        for (var step = P013.Step.BOARD; step <= P013.Step.TEXT; step++)
        {
            yield return Wait.Until(() => page.m_CurrentStep == step);
            yield return Wait.RealSeconds(SettleSeconds);
            yield return Finger.Tap(AnyItem(step));
            foreach (var spot in step == P013.Step.PASTER ? StickerSpots : [Vector2.Zero])
            {
                yield return Do(Settle());
                var item = AnyItem(step);
                var target = Errs() ? new Vector2(480, 0) : spot;
                yield return Finger.Drag(item, item.Off(new(0, 80)), Sign.Off(target));
            }

            yield return Do(Settle());
            yield return TapWhenShown("NextBtn/Next");
        }
    }

    /// <summary>A sticker's edit box takes the next touch, wherever it is.</summary>
    private IEnumerable<Wait> Settle()
    {
        yield return React();
        if (Scenes.FindAll<Game.Toolkit.RotateScaleBox>().Count > 0)
            yield return Finger.Tap("Screen_Right");
    }

    private Aim AnyItem(P013.Step step) => Dice.Pick(Scenes.Require("Screen_Bottom").Children[(int)step - 1].Descendant("row")
        .Children.Where(item => Pointer.ObjectAt(Pointer.AimAt(item)) == item).ToList());
}
