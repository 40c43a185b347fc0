/*
 * Builds the sign from the item that was chosen. Apply reads the number in the item's name and
 * picks the method for the current step. Each one empties or hides the place on the sign, shows
 * Next and returns the flight of the copy, and the new sprites appear when it lands. The caller
 * adds its own ending to that motion to free the trays.
 */
namespace Bixie.Game.Home;

// A board, a frame or a text: its place is made ready, the copy flies there, and the real thing appears as it lands.
public sealed partial class P013
{
    private const string FrameSound = "P013:p013_framein";

    /// <summary>
    /// Replaced whenever a board is applied; the frame, sticker and text steps all work on the one
    /// that was applied last.
    /// </summary>
    private SceneObject sign = null!;

    private SpriteWidget Board => sign.Child<SpriteWidget>("board");

    private SpriteWidget Lettering => sign.Child<SpriteWidget>("textPanel/bixietext/text");

    private static void Sparkle(SceneObject target, string sound)
    {
        BixieUtils.ShowParticles("Particles/correctsmall_UI", target, isSoundEffect: true);
        Common.PlaySoundEffect(sound);
    }

    private Motion Apply(SceneObject item, SceneObject copy)
    {
        var number = NqUtils.GetNumberIntFromString(item.Name);
        // Stickers do not come here, since the callers handle that step themselves; the last case
        // is the text.
        return m_CurrentStep switch
        {
            Step.BOARD => ApplyBoard(number, copy),
            Step.FRAME => ApplyFrame(number, copy),
            _ => ApplyText(number, copy),
        };
    }

    private Motion ApplyBoard(int number, SceneObject copy)
    {
        if (sign.IsAlive)
            sign.DestroyNow();
        ShowNextBtn();
        sign = Template.Instantiate($"{Prefabs}Board{number}", m_SignLayer);
        // Keeps the lettering unseen until the engraving raises the fill from 0 to 1.
        Lettering.FillAmount = 0;
        // The parts are hidden but exist already, so the copy has a position and scale to fly to.
        foreach (var part in sign.Children)
            part.Active = false;

        return Fly(copy, Board.Owner).OnComplete(() =>
        {
            (Board.Owner.Active, sign.Child("boardshadow").Active) = (true, true);
            Sparkle(Board.Owner, "P013:p013_boardin");
        });
    }

    private Motion ApplyFrame(int number, SceneObject copy)
    {
        // An empty sprite name clears an earlier choice while the new copy is still in the air.
        var frame = sign.Child<SpriteWidget>("frame");
        (frame.SpriteName, frame.Owner.Active) = ("", true);
        ShowNextBtn();

        return Fly(copy, frame.Owner).OnComplete(() =>
        {
            NqWidgetTools.ChangeUISprite(frame, $"frame{number}");
            Sparkle(frame.Owner, FrameSound);
        });
    }

    private Motion ApplyText(int number, SceneObject copy)
    {
        var plate = sign.Child<SpriteWidget>("textPanel/bixietext");
        var shadow = plate.Owner.Child<SpriteWidget>("textshadow");
        plate.SpriteName = shadow.SpriteName = Lettering.SpriteName = "";
        sign.Child("textPanel").Active = true;
        ShowNextBtn();

        return Fly(copy, plate.Owner).OnComplete(() =>
        {
            NqWidgetTools.ChangeUISprite(plate, $"bixietext{number}_1");
            NqWidgetTools.ChangeUISprite(shadow, $"bixietext{number}_1");
            NqWidgetTools.ChangeUISprite(Lettering, BixieUtils.GetSpriteNameByLang($"bixietext{number}_2"));
            // The paths of an earlier text must go before the new one is added, or the engraving
            // would collect the points of both.
            NqUtils.GetChildrenByNameStartsWith(plate.Owner, "handpoint").ForEach(path => path.DestroyNow());
            Template.Instantiate($"{Prefabs}handpoint{number}", plate.Owner);
            Sparkle(plate.Owner, FrameSound);
        });
    }
}
