/*
 * Sets up the photo in its frame and handles its four buttons. InitPhoto gives them one shared
 * handler, which tells them apart by object name. Mail and Share act directly, while Device and
 * Paper go through SavePhotoAni, which keeps the picture first and then lets a copy of it fly into
 * the button.
 */
namespace Bixie.Game.Home;

// The battle's photo, and the four things that can be done with it.
public sealed partial class P021Finish
{
    private const float PhotoHeight = 370;
    private const float WidestPhoto = 1000;
    private const float FrameBorder = 26;
    private const int FlyingPhotoOrder = 20;

    private SceneObject mClipPanel = null!;

    private string PageName => GameManager.Instance.GetSceneName(pbaseScript?.GetPageNumPublic() ?? PageNumber.P021);

    private void InitPhoto()
    {
        mClipPanel = Owner.Descendant("ClipPanel");
        foreach (var button in (string[])["Device", "Mail", "Share", "Paper"])
            Owner.Descendant<WidgetEventDelegate>(button).OnSingleClick += OnButtonClick;
        // Without a page below, the buttons still work but the photo and its frame stay as the
        // scene has them.
        if (pbaseScript is null)
            return;

        var photo = mClipPanel.Descendant<TextureWidget>("SnapshotTexture");
        photo.Texture = QXUtils.GetLastScreenshotTexture2D();
        // The width follows the screen: at 16:9 it is 370 * 1.78, about 658, and the frame becomes
        // about 710 by 422. The cap of 1000 takes effect above an aspect of about 2.7.
        photo.Size = new(Math.Min(WidestPhoto, PhotoHeight * Camera.Main.Aspect), PhotoHeight);
        mClipPanel.Descendant<Widget>("frame").Size = photo.Size + new Vector2(2 * FrameBorder);
    }

    private void OnButtonClick(WidgetEventDelegate sender)
    {
        Common.PlaySoundEffect("Common:button");
        switch (sender.Owner.Name)
        {
            case "Device":
                SavePhotoAni(sender.Owner, PhotoActions.SaveToAlbum);
                break;
            case "Paper":
                SavePhotoAni(sender.Owner, PhotoActions.KeepForNewspaper);
                break;
            case "Mail":
                PhotoActions.Invite(PageName);
                break;
            case "Share":
                PhotoActions.Share(PageName);
                break;
        }
    }

    private void SavePhotoAni(SceneObject clickBtnGo, Func<string, bool> keep)
    {
        // When the picture is not kept, nothing flies and touch stays as it was.
        if (!PhotoActions.TryKeep(keep, PageName, mClipPanel))
            return;
        pbaseScript?.SetSceneTouchEnable(false);
        var copy = mClipPanel.Clone(mClipPanel.Parent);
        copy.Require<Panel>().Order = FlyingPhotoOrder;
        PhotoActions.FlyInto(clickBtnGo, copy, () =>
        {
            Common.PlaySoundEffect("P021:p021_save");
            // Touch stays off if a scene began to load during the flight.
            pbaseScript?.SetSceneTouchEnable(!LoadingScene.IsLoading);
        });
    }
}
