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

    /// <returns>Whether the photo is in the album now. One that is not is not counted.</returns>
    public static bool SaveToAlbum(string scene)
    {
        if (!QXUtils.SaveLastScreenshotToSystemAlbum(AlbumFolder))
            return false;
        QXUtils.UmengEvent("photosave", scene);
        return true;
    }

    /// <inheritdoc cref="SaveToAlbum"/>
    public static bool KeepForNewspaper(string scene)
    {
        if (!GameManager.Instance.SaveTextureToPaper())
            return false;
        QXUtils.UmengEvent("photoalbum", scene);
        return true;
    }

    /// <summary>
    /// Keeps the photo before it flies anywhere, so that one that could not be kept, on a full disk, shakes its head at the
    /// child rather than sparkling as kept.
    /// </summary>
    public static bool TryKeep(Func<string, bool> keep, string scene, SceneObject photo)
    {
        if (keep(scene))
            return true;
        HeadShake.No(photo);
        return false;
    }

    /// <summary>Whirls a copy of the photo, drawn above the rest, into a button.</summary>
    public static void FlyCopyInto(SceneObject button, SceneObject photo, Action? onArrival = null, bool sparkle = true)
    {
        var copy = photo.Clone(photo.Parent);
        copy.Require<Widget>().Depth = FlightDepth;
        FlyInto(button, copy, onArrival, sparkle);
    }

    /// <summary>Whirls the copy of a photo into a button, where it vanishes; with a sparkle, unless told not to.</summary>
    public static void FlyInto(SceneObject button, SceneObject copy, Action? onArrival = null, bool sparkle = true) =>
        Tween.Sequence(copy)
            .Append(copy.MoveTo(button.Position, FlightSeconds))
            .Join(copy.ScaleTo(0, FlightSeconds))
            .Join(copy.RotateLocalTo(FlightTurn, FlightSeconds))
            .Call(() =>
            {
                if (sparkle)
                    Sparkle(button);
            })
            .Call(() => onArrival?.Invoke())
            .OnComplete(() => copy.Destroy());

    private static string SavedPhoto() => QXUtils.SaveLastScreenshot() ?? "";

    private static void Sparkle(SceneObject button) =>
        BixieUtils.ShowParticles("Particles/correctsmall_UI", button, isSoundEffect: true).SortingLayer = SortingLayer.Popup;
}
