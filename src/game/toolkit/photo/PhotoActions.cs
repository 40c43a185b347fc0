namespace Bixie.Game.Toolkit;

/// <summary>What can be done with the last photo. Each is reported with the name of the scene that the photo shows.</summary>
public static class PhotoActions
{
    private const string AlbumFolder = "GallantBixie";
    private const string MailSubject = "勇敢小卫士莓莓!";
    private const string MailText = "找到一个很好玩的儿童游戏，赶快下载下来玩玩吧!\n\n 这是下载地址: ";
    private const float FlightSeconds = 1;
    private const float FlightTurn = 100;
    private const int FlightDepth = 999;

    public static void Share(string scene)
    {
        QXUtils.UmengEvent("photoshare", scene);
        QXUtils.SharePhoto(SavedPhoto(), "", Common.Product.SocialAppId);
    }

    /// <summary>The viewers' mail, which has always been written in Chinese.</summary>
    public static void Mail(string scene)
    {
        QXUtils.UmengEvent("photoemail", scene);
        QXUtils.SendEMail("", MailSubject, MailText + Common.Product.StoreUrl, SavedPhoto());
    }

    /// <summary>The result's mail: in the game's language, and with a link only when the build has a store address.</summary>
    public static void Invite(string scene)
    {
        QXUtils.UmengEvent("photoemail", scene);
        var link = Common.Product.StoreUrl;
        var body = Text("mail:invitation") + (link == "" ? "" : "\n\n" + Text("mail:link").Replace("{0}", link, StringComparison.Ordinal));
        QXUtils.SendEMail("", Text("mail:subject"), body, SavedPhoto());

        static string Text(string key) => StringsTemplate.Tem(key)!.text;
    }

    public static void SaveToAlbum(string scene)
    {
        QXUtils.SaveLastScreenshotToSystemAlbum(AlbumFolder);
        QXUtils.UmengEvent("photosave", scene);
    }

    public static void KeepForNewspaper(string scene)
    {
        QXUtils.UmengEvent("photoalbum", scene);
        GameManager.Instance.SaveTextureToPaper();
    }

    /// <summary>Whirls a copy of the photo, drawn above the rest, into a button.</summary>
    public static void FlyCopyInto(SceneObject button, SceneObject photo, Action onArrival, bool sparkle = true)
    {
        var copy = photo.Clone(photo.Parent);
        copy.Require<Widget>().Depth = FlightDepth;
        FlyInto(button, copy, onArrival, sparkle);
    }

    /// <summary>Whirls the copy of a photo into a button, where it vanishes; with a sparkle, unless told not to.</summary>
    public static void FlyInto(SceneObject button, SceneObject copy, Action onArrival, bool sparkle = true) =>
        Tween.Sequence(copy)
            .Append(copy.MoveTo(button.Position, FlightSeconds))
            .Join(copy.ScaleTo(0, FlightSeconds))
            .Join(copy.RotateLocalTo(FlightTurn, FlightSeconds))
            .Call(() =>
            {
                if (sparkle)
                    Sparkle(button);
            })
            .Call(onArrival)
            .OnComplete(() => copy.Destroy());

    private static string SavedPhoto() => QXUtils.SaveLastScreenshot() ?? "";

    private static void Sparkle(SceneObject button) =>
        BixieUtils.ShowParticles("Particles/correctsmall_UI", button, isSoundEffect: true).SortingLayer = SortingLayer.Popup;
}
