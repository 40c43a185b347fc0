/*
 * Shows two saved pictures in sprite renderers under art, each scaled to its frame. InitUI calls
 * HangPictures once SuperAwake has set art, which both picture properties search.
 */
namespace Bixie.Game.Home;

// The player's own sign and newspaper hang in the room.
public sealed partial class P101Main
{
    private static readonly Vector2 SignFrame = new(1.8f, 1.24f);
    private static readonly Vector2 PaperFrame = new(1, 1.26f);

    private SceneObject SignPicture => art.Descendant("displayPic");

    private SceneObject PaperPicture => art.Descendant("newspaperPic");

    private void HangPictures()
    {
        Hang("p013_sign", SignPicture, SignFrame);
        Hang("p014_paper", PaperPicture, PaperFrame);
    }

    private static void Hang(string savedPicture, SceneObject place, Vector2 frame)
    {
        // With no saved picture, the renderer keeps the sprite it has.
        if (BixieUtils.GetSpriteFor(savedPicture, frame.X) is not { } picture)
            return;
        var renderer = place.Require<SpriteRenderer>();
        renderer.Sprite = picture;
        // The smaller ratio fits both sides and keeps the aspect: a 1.8 by 1.8 picture in the
        // sign's frame gets min(1, 0.69) and ends up 1.24 square.
        renderer.Size = picture.Size * MathF.Min(frame.X / picture.Size.X, frame.Y / picture.Size.Y);
    }

    private void CelebrateNewPicture()
    {
        Common.PlaySoundEffect("P008:p008_4");
        HomeDecorations.SparkleAt(CameFrom == PageNumber.P013 ? art.Descendant("display") : PaperPicture);
    }
}
