namespace Bixie.Game.Framework;

// The one screenshot that is kept. Each capture overwrites it in place: copy it to keep it.
public static partial class QXUtils
{
    private const string NoCaptureYet = "Please use CaptureScreen before call me!";

    private static RenderTexture? s_lastCSRender;
    private static Texture? s_lastCSTexture;

    public static bool isCapFullScreen { get; set; } = true;

    /// <summary>The size of a capture that is not the full screen's.</summary>
    public static Vector2 capSize { get; set; }

    /// <param name="cullingMask">The layers to photograph, in place of those that the camera sees.</param>
    public static Texture CaptureScreen(Camera camera, bool isTransparent = false, LayerMask? cullingMask = null)
    {
        var size = isCapFullScreen ? Screen.Size : capSize;
        s_lastCSRender ??= new((int)size.X, (int)size.Y);
        if (s_lastCSTexture?.Size != Screen.Size)
            s_lastCSTexture = new((int)size.X, (int)size.Y, hasAlpha: isTransparent);

        var ownMask = camera.CullingMask;
        camera.CullingMask = cullingMask ?? ownMask;
        s_lastCSRender.Clear();
        camera.Render(s_lastCSRender);
        camera.CullingMask = ownMask;

        s_lastCSTexture.CopyFrom(s_lastCSRender);
        return s_lastCSTexture;
    }

    /// <summary>Keeps only a block of the capture, counted from the bottom left. Later saves write that block.</summary>
    public static Texture? ClipCaptureScreenTexture(int x, int y, int w, int h)
    {
        if (s_lastCSRender is null)
        {
            Log.Error(NoCaptureYet);
            return null;
        }

        s_lastCSTexture = new(w, h, hasAlpha: false);
        s_lastCSTexture.CopyFrom(s_lastCSRender, x, y);
        return s_lastCSTexture;
    }

    public static Texture? GetLastScreenshotTexture2D() => s_lastCSTexture;

    /// <summary>Makes a picture from elsewhere the one that is saved, mailed or shared.</summary>
    public static void KeepAsLastScreenshot(Texture picture) => (s_lastCSRender, s_lastCSTexture) = (null, picture.Copy());

    public static void ReleaseLastScreenshot() => (s_lastCSRender, s_lastCSTexture) = (null, null);

    /// <summary>Writes a PNG. Whether that is transparent was decided by the capture.</summary>
    public static bool SaveLastScreenshot(string toFileNameFullPath, bool isTransparent = false) =>
        s_lastCSTexture is not null && AtomicFile.Write(toFileNameFullPath, s_lastCSTexture.EncodePng());

    /// <summary>
    /// Writes it to the temporary folder, for mailing or sharing, and returns the path; null when nothing was written.
    /// </summary>
    public static string? SaveLastScreenshot(bool isTransparent = false) =>
        SaveLastScreenshotInto(GetTemporaryFolderPath(), otherwise: Folders.Temp, "screenshot.png");

    /// <returns>Whether the photo is in the album now.</returns>
    public static bool SaveLastScreenshotToSystemAlbum(string folderName = "")
    {
        var album = CallAction_Retstr(ACTION_RETSTR_GET_ALBUM_PATH, folderName);
        if (SaveLastScreenshotInto(album, otherwise: Folders.Album, $"{GetSystemYMDHMS()}.png") is not { } path)
            return false;
        CallAction_Void(ACTION_VOID_RESCAN_MEDIA_FILE, path);
        CallAction_Void(ACTION_IOS_SAVEPHOTO_TO_ALBUM, path);
        return true;
    }

    // A device that names no folder must not get the photo dropped wherever the game was started from.
    private static string? SaveLastScreenshotInto(string folder, string otherwise, string fileName)
    {
        var path = Path.Combine(folder.Length > 0 ? folder : otherwise, fileName);
        return SaveLastScreenshot(path) ? path : null;
    }
}
