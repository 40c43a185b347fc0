/*
 * Plays the two newspaper pages and supplies the photos they need. EditorBot stores a set of
 * pictures in Arrange, and then drags photos from the tray into empty slots until one of the two
 * runs out. KeepPhotos is public and static because the newspaper's room scenario fills the same
 * pool without this bot. ReaderBot only waits, photographs and leaves.
 */
using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.Rooms;

/// <summary>Picks the next layout, pastes every photo that there is room for, and looks at one of them.</summary>
[Plays("P014Makepaper1")]
public sealed class EditorBot : PageBot
{
    private const float LandingSeconds = 0.7f;

    /// <summary>Fills the pool, as a few kept photos would have.</summary>
    public static void KeepPhotos()
    {
        foreach (var look in Enumerable.Range(1, GameManager.PaperPhotoSlots))
        {
            var room = Content.Load<Sprite>($"UI/P101Main/Sprite/bg/mainBg{look:00}").ToTexture(0.5f);
            // Cuts a middle strip in the screen's proportions: at a height of 400 and an aspect of
            // 1.5 it is 600 wide, so a picture 800 wide loses 100 on either side.
            var width = (int)(room.Height * Screen.Aspect);
            BixieUtils.SaveTextureToPersistent(
                room.Crop((room.Width - width) / 2, 0, width, room.Height), GameManager.PaperPhotoName(look));
        }
    }

    public override void Arrange() => KeepPhotos();

    protected override IEnumerable<Wait> Play()
    {
        var page = Page<P014Makepaper1>();
        yield return TapWhenShown("rightarrow");
        yield return Wait.RealSeconds(LandingSeconds);
        // Tray and slots are read afresh on each pass, so the loop goes by what the page has
        // accepted, not by the number of drags.
        while (page.TrayPhotos.LastOrDefault() is { } photo && page.EmptySlots.FirstOrDefault() is { } slot)
        {
            yield return React();
            yield return Finger.Drag(photo, Errs() ? (Aim)"Screen_TopRight" : slot);
            yield return Wait.RealSeconds(LandingSeconds);
        }

        // The first child of the layout that holds a photo; with none pasted, the closer look is
        // skipped.
        if (page.Layout.Owner.Children.Select(P014Paper.PhotoIn).FirstOrDefault(photo => photo is not null) is { } pasted)
        {
            yield return Finger.Tap(pasted);
            yield return Wait.RealSeconds(2 * LandingSeconds);
            yield return TapWhenShown("photoLayer/SnapshotBg/ButtonClose");
        }

        yield return TapWhenShown("NextBtn/Next");
    }
}

/// <summary>Takes a photo of the wolf with his paper, and goes home.</summary>
[Plays("P015Makepaper2")]
public sealed class ReaderBot : PageBot
{
    private const float ReadingSeconds = 2;

    protected override IEnumerable<Wait> Play()
    {
        yield return UntilShown("paperLayer");
        yield return Wait.RealSeconds(ReadingSeconds);
        yield return TapWhenShown("GameMenu/Camera");
        yield return Wait.RealSeconds(ReadingSeconds);
        yield return TapWhenShown("ButtonClose");
        yield return TapWhenShown("NextBtn/Next");
    }
}
