namespace Bixie.Game.Toolkit;

/// <summary>What the photo dialog's buttons do: share, mail, save to the album, keep for the newspaper, and close.</summary>
public sealed class Snapshot : Component
{
    private const string AlbumFolder = "GallantBixie";
    private const string MailSubject = "勇敢小卫士莓莓!";
    private const string MailText = "找到一个很好玩的儿童游戏，赶快下载下来玩玩吧!\n\n 这是下载地址: ";
    private const float FlightSeconds = 1;
    private const float FlightTurn = 100;
    private const int FlightDepth = 999;

    public event Action? OnClickClose;

    [Callable]
    public void OnSnapshotButtonClick(string buttonName)
    {
        Common.PlaySoundEffect(buttonName == TMSnapshot.CloseButton ? "Common:close" : "Common:button");
        switch (buttonName)
        {
            case "ButtonShare":
                Report("photoshare");
                QXUtils.SharePhoto(SavedPhoto(), "", Common.Product.SocialAppId);
                break;
            case "ButtonEmail":
                Report("photoemail");
                QXUtils.SendEMail("", MailSubject, MailText + Common.Product.StoreUrl, SavedPhoto());
                break;
            case "ButtonPhotos":
                FlyPhotoInto(Owner.Descendant(buttonName), SaveToAlbum);
                break;
            case "ButtonPaper":
                FlyPhotoInto(Owner.Descendant(buttonName), KeepForNewspaper);
                break;
            case TMSnapshot.CloseButton:
                OnClickClose?.Invoke();
                break;
        }
    }

    private static void Report(string eventId) => QXUtils.UmengEvent(eventId, Scenes.Active.Name);

    private static string SavedPhoto() => QXUtils.SaveLastScreenshot() ?? "";

    private static void SaveToAlbum()
    {
        QXUtils.SaveLastScreenshotToSystemAlbum(AlbumFolder);
        Report("photosave");
    }

    private static void KeepForNewspaper()
    {
        Report("photoalbum");
        GameManager.Instance.SaveTextureToPaper();
    }

    private void FlyPhotoInto(SceneObject button, Action onArrival)
    {
        var photo = Owner.Descendant("SnapshotTexture");
        var copy = photo.Clone(photo.Parent);
        copy.Require<Widget>().Depth = FlightDepth;
        Tween.Sequence(copy)
            .Append(copy.MoveTo(button.Position, FlightSeconds))
            .Join(copy.ScaleTo(0, FlightSeconds))
            .Join(copy.RotateLocalTo(FlightTurn, FlightSeconds))
            .Call(() => Sparkle(button))
            .Call(onArrival)
            .OnComplete(() => copy.Destroy());
    }

    private static void Sparkle(SceneObject button) =>
        BixieUtils.ShowParticles("Particles/correctsmall_UI", button, isSoundEffect: true).SortingLayer = SortingLayer.Popup;
}
