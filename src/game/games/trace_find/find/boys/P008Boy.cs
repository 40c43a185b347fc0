/*
 * Features are textures swapped by slot name and number, and NormalFace, SetFace and SetRightFace
 * all come down to ChangeFaceSlot. The last two go through Wear, which can also announce the
 * change with particles, sounds and a sign that is put away after a few seconds.
 * LoadChangeParticle has to run before either of them, because Wear uses the particles even for a
 * silent change.
 */
namespace Bixie.Game.Find;

/// <summary>A boy whose eyes, hair, mouth and nose can each be swapped for one of five silly ones.</summary>
public sealed class P008Boy : NpcModel
{
    /// <summary>
    /// Lies outside the dealt numbers, which start at 1, so a dealt feature is not mistaken for his
    /// own.
    /// </summary>
    private const int OwnFeature = 0;
    private const float RememberSeconds = 3;

    /// <summary>
    /// In the order of FaceSlotName, since NameOf uses the enum value as the index.
    /// </summary>
    private static readonly string[] allFaceSlotName = ["eye", "hair", "mouth", "nose"];

    private Particles mChangeFaceParticle = null!;

    public enum FaceSlotName
    {
        Eye,
        Hair,
        Mouth,
        Nose,
    }

    /// <summary>The face that was dealt to him. He shows it from the next <see cref="SetFace"/>.</summary>
    public IReadOnlyDictionary<FaceSlotName, int> mFaceData { get; set; } = new Dictionary<FaceSlotName, int>();

    public Skeleton Skeleton => Owner.Require<Skeleton>();

    public SceneObject Head => Owner.Child("headPos");

    private SceneObject rememberGo => Owner.Child("remember");

    public static string NameOf(FaceSlotName slot) => allFaceSlotName[(int)slot];

    public void LoadChangeParticle()
    {
        mChangeFaceParticle = Template.Instantiate("Particles/p008_changeface1", Owner.Child("particlePos")).Require<Particles>();
        mChangeFaceParticle.Stop();
    }

    public void NormalFace()
    {
        foreach (var slot in Enum.GetValues<FaceSlotName>())
            ChangeFaceSlot(slot, OwnFeature);
    }

    public void SetFace(bool playParticle)
    {
        // While he is not running the face still changes, only without the announcement.
        // SetRightFace, by contrast, then does nothing.
        var isAnnounced = playParticle && IsRunning;
        Wear(mFaceData, isAnnounced);
        if (isAnnounced)
            Common.PlaySoundEffect("Monster:change");
    }

    /// <summary>Shows another boy's face, and keeps his own for later.</summary>
    public void SetRightFace(IReadOnlyDictionary<FaceSlotName, int> faceData, bool playParticle)
    {
        if (!IsRunning)
            return;
        // A hide still pending from an earlier change would otherwise take the new sign away too
        // soon.
        if (playParticle)
            CancelCalls(nameof(HideRemember));
        Wear(faceData, playParticle);
    }

    protected override void OnStart()
    {
        var sign = BixieUtils.IsChinese() ? "UI/P008Find2/Sprite/remember_cn" : "UI/P008Find2/Sprite/remember";
        rememberGo.Require<SpriteRenderer>().Sprite = Content.Load<Sprite>(sign);
        NormalFace();
        base.OnStart();
        TakeOffHat();
    }

    private void Wear(IReadOnlyDictionary<FaceSlotName, int> face, bool isAnnounced)
    {
        foreach (var (slot, no) in face)
            ChangeFaceSlot(slot, no);
        mChangeFaceParticle.Owner.Active = isAnnounced;
        if (!isAnnounced)
            return;

        mChangeFaceParticle.Play();
        ShowRemember();
        CallLater(nameof(HideRemember), RememberSeconds);
        Common.PlaySoundEffect("P008:p008_facechange");
        Common.PlaySoundEffect("Event:p007_even03_boy");
    }

    private void ChangeFaceSlot(FaceSlotName slotName, int no)
    {
        var slot = NameOf(slotName);
        // Slot Eye with number 3 loads "change/eye/eye3".
        changeScript.ChangeTexture(slot, $"change/{slot}/{slot}{no}");
    }

    private void ShowRemember() => rememberGo.Active = true;

    [Callable]
    private void HideRemember()
    {
        Log.Info("Hide Remember");
        // Only starts the closing animation. The object itself is switched off by OnOutFinish in
        // P008Remember.
        rememberGo.Require<Animator>().Play("remember@Out");
    }
}
