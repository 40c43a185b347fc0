/*
 * Opens when PhotoTouch hands a photo to Show and stays until the close button is pressed. Its
 * buttons work on shown: each path stores that texture with KeepAsLastScreenshot, then runs a
 * PhotoActions method with the active scene's name. Show hides the ads and the Next button, and
 * OnClickClose brings both back.
 */
namespace Bixie.Game.Home;

/// <summary>Shows a pasted photo at full size, and saves, mails or shares that very photo.</summary>
public sealed class P014PhotoClick : Component
{
    private const float FrameMargin = 55;
    private const float AuthoredAspect = 16f / 9;

    private Texture shown = null!;

    private TextureWidget Picture => Owner.Child<TextureWidget>("SnapshotBg/SnapshotTexture");

    private static PBase Page => PBase.Current!;

    public void Show(Texture photo)
    {
        Page.HideAds();
        Page.HideNextBtn();
        Owner.Active = true;
        Picture.Texture = shown = photo;
        Owner.Require<Animator>().Restart("photoLayer@In");
    }

    protected override void OnCreate()
    {
        // The picture takes the screen's shape: a height of 450 on a 16:9 screen gives a width of
        // 800, and the background 855.
        Picture.Width = Picture.Height * Screen.Aspect;
        Owner.Child<Widget>("SnapshotBg").Width = Picture.Width + FrameMargin;
        var close = Owner.Child("SnapshotBg/ButtonClose");
        // The button's place was laid out for 16:9, so its x scales with the width: on a 4:3
        // screen the factor is 0.75, and 400 becomes 300.
        close.LocalPosition = close.LocalPosition.WithX(close.LocalPosition.X * Screen.Aspect / AuthoredAspect);
        BixieUtils.AutoSetLabel(Owner);

        Owner.Child<Button>("ButtonPhotos").Clicked += OnClickPhoto;
        Owner.Child<Button>("ButtonEmail").Clicked += () => Send(PhotoActions.Mail);
        Owner.Child<Button>("ButtonShare").Clicked += () => Send(PhotoActions.Share);
        close.Require<Button>().Clicked += OnClickClose;
    }

    private static void ActOn(Texture photo, Action<string> action)
    {
        // The action is given a scene name and no picture, so the photo has to be stored before it
        // runs.
        QXUtils.KeepAsLastScreenshot(photo);
        action(Scenes.Active.Name);
    }

    private void Send(Action<string> action)
    {
        Common.PlaySoundEffect("Common:button");
        ActOn(shown, action);
    }

    private void OnClickPhoto()
    {
        Common.PlaySoundEffect("Common:button");

        // The viewer's button takes it without a sparkle.
        QXUtils.KeepAsLastScreenshot(shown);
        // The copy flies to the button only when TryKeep reports success.
        if (PhotoActions.TryKeep(PhotoActions.SaveToAlbum, Scenes.Active.Name, Picture.Owner))
            PhotoActions.FlyCopyInto(Owner.Child("ButtonPhotos"), Picture.Owner, sparkle: false);
    }

    private void OnClickClose()
    {
        Common.PlaySoundEffect("Common:close");
        Page.ShowAds();
        Page.ShowNextBtn();
        Owner.Require<Animator>().Play("photoLayer@Out");
        Picture.Texture = null;
        Owner.Active = false;
    }
}
