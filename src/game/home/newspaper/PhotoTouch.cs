namespace Bixie.Game.Home;

/// <summary>A photo that can be carried to a slot or to the bin, and that opens in the viewer once it is pasted.</summary>
public sealed partial class PhotoTouch : Component, ITriggerBegin
{
    private const string TrashName = "trash";
    private const float HeldScale = 1.1f;
    private const float StraightenSeconds = 0.3f;

    /// <summary>In world units: how near a slot or the bin it must be let go.</summary>
    private const float Reach = 0.5f;

    /// <summary>A drag keeps no more of the places that it came onto than this.</summary>
    private const int MostContacts = 15;

    /// <summary>The slots and the bin that this drag has come onto, once each time, in that order.</summary>
    private readonly List<SceneObject> mEnterTransform = [];

    private Texture texture2d = null!;
    private P014Makepaper1 page = null!;
    private SceneObject mStartParent = null!;
    private Vector3 mStartPosition;
    private Vector3 mStartScale;

    /// <summary>The name of its full-size picture. The object's own name is that of the picture it shows.</summary>
    private string g_SaveClickName = "";

    public enum PhotoState
    {
        /// <summary>In the tray.</summary>
        OnStart,
        OnTouching,
        InPaper,

        /// <summary>Flying back, or into a slot.</summary>
        IsDoAni,
    }

    public PhotoState photoState { get; private set; }

    private bool IsLifted => Owner.Parent?.Name == "TouchPar";

    private PhotoState defaultState => Owner.Parent?.Name == P014Paper.SlotName ? PhotoState.InPaper : PhotoState.OnStart;

    public static void AddTo(SceneObject photo, Texture picture, string name, string original)
    {
        photo.Name = name;
        photo.Require<Widget>().AddCollider();
        photo.Add(new PhotoTouch { texture2d = picture, g_SaveClickName = original });
    }

    public void OnTriggerBegin(Collider2D other)
    {
        if (photoState == PhotoState.OnTouching && other.Owner.Name is P014Paper.SlotName or TrashName
            && mEnterTransform.Count < MostContacts)
        {
            mEnterTransform.Add(other.Owner);
        }
    }

    protected override void OnStart()
    {
        page = Scenes.Require("PBase").Require<P014Makepaper1>();
        photoState = defaultState;
        var touch = Owner.Add<WidgetEventDelegate>();
        touch.OnTouchBegin += _ => Event_OnTouchBegin();
        touch.OnMoving += _ => Event_OnMoving();
        touch.OnTouchEnd += _ => Event_OnTouchEnd();
        touch.OnSingleClick += _ => Event_OnSingleClick();
    }

    protected override void Update()
    {
        if (IsLifted || page.Viewer.Owner.Active)
            page.PutOffTip();
    }

    private void Event_OnTouchBegin()
    {
        page.StopTip();
        if (photoState is PhotoState.OnTouching or PhotoState.IsDoAni)
        {
            Pointer.Current!.Drop();
            return;
        }

        Common.PlaySoundEffect("Common:click_normal");
        ShowTrash(isOpen: true);
        mEnterTransform.Clear();
        page.DoAniGameObjects();
        (mStartParent, mStartPosition, mStartScale) = (Owner.Parent!, Owner.Position, Owner.LocalScale);

        Owner.KillTweens();
        Owner.LocalAngle = 0;
        Owner.SetParent(page.UiRoot.Child("TouchPar"));
        Owner.RotateLocalTo(0, StraightenSeconds);
        Owner.LocalScale *= HeldScale;
    }

    private void Event_OnMoving()
    {
        // A finger that only wobbles on a pasted photo still means to open it.
        var pointer = Pointer.Current!;
        if (photoState != PhotoState.InPaper || !pointer.MayClick)
            (photoState, Owner.Position) = (PhotoState.OnTouching, pointer.WorldPosition);
    }

    private void Event_OnTouchEnd()
    {
        page.StopTip();
        if (photoState == PhotoState.InPaper && Pointer.Current!.MayClick)
            return;

        ShowTrash(isOpen: false);
        page.StopAniGameObjects();
        var target = mEnterTransform.Where(place => DistanceTo(place) < Reach).MinBy(DistanceTo);
        if (target is null)
            StartRoutine(SetBack());
        else if (target.Name == TrashName)
            ThrowAway();
        else
            StartRoutine(SetInToPaper(target));
    }

    private void Event_OnSingleClick()
    {
        if (photoState != PhotoState.InPaper)
            return;
        page.Viewer.Show(BixieUtils.GetTextureFrom(g_SaveClickName) ?? texture2d);
        StartRoutine(SetBack());
        ShowTrash(isOpen: false);
    }

    private float DistanceTo(SceneObject place) => Vector3.Distance(place.Position, Owner.Position);

    private void ShowTrash(bool isOpen) =>
        page.UiRoot.Descendant<SpriteWidget>(TrashName).SpriteName = isOpen ? "trash2" : "trash1";

    private void ThrowAway()
    {
        BixieUtils.RemoveTextureToPersistent(Owner.Name);
        Owner.Destroy();
    }
}
