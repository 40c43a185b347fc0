namespace Bixie.Desktop.Dialogs;

/// <summary>The desktop's dialogs. Their words and pictures are in content/Desktop/Dialogs.yaml.</summary>
public enum DialogKind
{
    Quit,
    Message,
    Parents,
    Privacy,
    NoAddress,
    NoBrowser,
    NoStore,
    NotOffered,
    NoMailAddress,
    NoMailProgram,
    NoPicture,
    PictureNotMailed,
    PictureNotShared,
}
