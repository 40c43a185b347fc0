/*
 * Turns the name of a clicked button into an action on the last photo. OnSnapshotButtonClick plays
 * a sound, even for a name it does not know, then switches on the name. The two saving buttons go
 * through FlyPhotoInto, while closing only raises OnClickClose and leaves the rest to its
 * subscribers.
 */
namespace Bixie.Game.Toolkit;

/// <summary>What the photo dialog's buttons do: share, mail, save to the album, keep for the newspaper, and close.</summary>
public sealed class Snapshot : Component
{
    public delegate void EventClose();

    public event EventClose? OnClickClose;

    [Callable]
    public void OnSnapshotButtonClick(string buttonName)
    {
        Common.PlaySoundEffect(buttonName == TMSnapshot.CloseButton ? "Common:close" : "Common:button");
        switch (buttonName)
        {
            case "ButtonShare":
                PhotoActions.Share(Scenes.Active.Name);
                break;
            case "ButtonEmail":
                PhotoActions.Mail(Scenes.Active.Name);
                break;
            case "ButtonPhotos":
                FlyPhotoInto(Owner.Descendant(buttonName), PhotoActions.SaveToAlbum);
                break;
            case "ButtonPaper":
                FlyPhotoInto(Owner.Descendant(buttonName), PhotoActions.KeepForNewspaper);
                break;
            case TMSnapshot.CloseButton:
                OnClickClose?.Invoke();
                break;
        }
    }

    private void FlyPhotoInto(SceneObject button, Func<string, bool> keep)
    {
        var photo = Owner.Descendant("SnapshotTexture");
        // Keeping comes first: a copy flies into the button only if keep returned true; otherwise
        // TryKeep shakes the photo and nothing flies.
        if (PhotoActions.TryKeep(keep, Scenes.Active.Name, photo))
            PhotoActions.FlyCopyInto(button, photo);
    }
}
