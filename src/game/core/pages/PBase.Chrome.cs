/*
 * Builds the page's surroundings under UiRoot when SuperAwake calls BuildChrome, choosing the
 * pieces by page number. OnCreate sets UiRoot before that, and it must, since the pieces hang from
 * it. Replace removes an earlier copy first, so a second build leaves no doubles. The mask then
 * covers the page until OnIsLoadingCheck finds loading over and calls SetSceneTouchEnable(true).
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

// What every page has round it: its menu, the things a photo needs, and the mask that blocks touches.
public abstract partial class PBase
{
    private const string Prefabs = "UI/GeneralUI/Prefabs/";
    private const string ButtonSound = "Common:button";
    private const int MaskDepth = 9999;
    private const float MaskSize = 9999;

    private SceneObject? mEventMask;

    /// <summary>The home's corner menu, or the back and camera buttons of other pages. The title has none.</summary>
    public SceneObject? mGameMenu { get; private set; }

    /// <summary>The object "UI Root".</summary>
    public SceneObject UiRoot { get; private set; } = null!;

    /// <summary>False puts a mask over the page that no touch gets through.</summary>
    public void SetSceneTouchEnable(bool enable) => mEventMask?.Active = !enable;

    public void CloseTheMultiTouch() => AllowMultiTouch(false);

    public void OpenTheMultiTouch() => AllowMultiTouch(true);

    protected virtual void CreateGameMenu(string templatePath)
    {
        mGameMenu = Replace(mGameMenu, templatePath, UiRoot.Child("Screen_TopLeft"), "GameMenu");
        mGameMenu.Child<Button>("Back").Clicked += OnClickGoback;
        mGameMenu.Child<Button>("Camera").Clicked += OnClickTakePhoto;
        mGameMenu.Child("Camera").Active = GetPageNum() is P031 or P015;
    }

    private void BuildChrome()
    {
        var page = GetPageNum();
        // The setting belongs to the cameras, not to the page, so each build starts from single
        // touch; a page that needs more fingers must call OpenTheMultiTouch after this.
        CloseTheMultiTouch();
        if (page != P201)
            CreatePhotoChrome();

        // P101 gets the corner menu but no next button. P201 and P107 get neither, and P104 to
        // P106 get the next button without a menu, so mGameMenu can be null there.
        if (page == P101)
        {
            CreateCornerMenu();
        }
        else if (page is not (P201 or P107))
        {
            if (page is not (P104 or P105 or P106))
                CreateGameMenu(Prefabs + "BackAndCamera");
            CreateNextButton();
        }

        CreateEventMask();
    }

    private void CreateCornerMenu()
    {
        mGameMenu = Replace(mGameMenu, Prefabs + "PopupMenu", UiRoot, "GameMenu");
        var menu = mGameMenu.Require<PopupMenu>();
        menu.OnClickTakePhoto += OnClickTakePhoto;
        menu.OnClickGoHome += OnClickGohome;
    }

    private void CreateEventMask()
    {
        mEventMask?.DestroyNow();
        mEventMask = new SceneObject("Event Mask", UiRoot);
        mEventMask.Add(new Panel { Depth = MaskDepth, SortingLayer = SortingLayer.Popup, Order = MaskDepth });

        var blocker = new SceneObject("Blocker", mEventMask);
        blocker.Add(new Widget { Depth = MaskDepth });
        blocker.Add(new BoxCollider2D { Size = new(MaskSize), IsTrigger = true });
    }

    private static void AllowMultiTouch(bool allow)
    {
        foreach (var camera in UICamera.All)
            camera.AllowMultiTouch = allow;
    }

    /// <summary>
    /// Handlers hooked to the old object do not carry over, so callers must subscribe again on the
    /// one returned.
    /// </summary>
    private static SceneObject Replace(SceneObject? old, string templatePath, SceneObject parent, string name)
    {
        old?.DestroyNow();
        var made = Template.Instantiate(templatePath, parent);
        made.Name = name;
        return made;
    }
}
