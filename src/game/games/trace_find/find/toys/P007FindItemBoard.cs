/*
 * Runs the rounds of showing a shadow, matching a toy against it and cheering. FindOut cheers and,
 * after a pause, starts either the change animation or the exit. During the change StartChange
 * begins the sound; ChangeFinish ends it, puts in the next sprite and tells the callback. The
 * count held by P007Find picks the next sprite and decides when the game is over, so it has to be
 * raised before FindOut is called.
 */
namespace Bixie.Game.Find;

/// <summary>The flying scanner that shows the shadow of the wanted toy. Its animations say when the next shadow is due.</summary>
public sealed class P007FindItemBoard : Component
{
    private const string ShadowMaterial = "UI/P007Find1/Materia/WhiteSpriteMat";
    private const string ChangeSound = "P007:p007_change";
    private const float CheerSeconds = 1.3f;
    private const float InstructionDelay = 2;

    private Action? changeFinishCallback;
    private P007Find findScript = null!;
    private SpriteWidget findItemSp = null!;
    private Animator mAnimator = null!;
    private SceneObject mCorrectGo = null!;
    private Particles correctParticle = null!;

    public Vector3 PicturePosition => findItemSp.Owner.Position;

    private bool IsAllFound => findScript.findCount >= FindPage.LostToys;

    /// <summary>Called each time a new shadow is there.</summary>
    public void SetChangeFinishCallback(Action? callback) => changeFinishCallback = callback;

    /// <summary>
    /// Sprite names are compared, not objects, so a second toy with the same art matches too.
    /// </summary>
    public bool Wants(SpriteWidget toy) => toy.SpriteName == findItemSp.SpriteName;

    public bool Covers(Vector3 worldPoint) => Owner.Require<BoxCollider2D>().Contains(worldPoint);

    /// <summary>Turns the shadow into the toy.</summary>
    public void Reveal() => (findItemSp.Material, findItemSp.Color) = (null, Color.White);

    /// <summary>Cheers for the toy that was found, then asks for the next one or flies off.</summary>
    public void FindOut()
    {
        correctParticle.Play();
        mCorrectGo.Active = true;
        mAnimator.Play("FindItemBoard@Find");
        // IsAllFound is read now, not after the pause; just the chosen method waits.
        Tween.After(CheerSeconds, IsAllFound ? Hide : ChangeToNext);
    }

    protected override void OnCreate()
    {
        findScript = Scenes.Require("PBase").Require<P007Find>();
        findItemSp = Owner.Descendant<SpriteWidget>("findItem");
        mCorrectGo = Owner.Descendant("correct");
        correctParticle = Owner.Descendant<Particles>("correctsmall_UI");
        mAnimator = Owner.Require<Animator>();
    }

    private void ChangeToNext()
    {
        // The found toy goes black again but keeps its sprite until ChangeFinish replaces it.
        mCorrectGo.Active = false;
        (findItemSp.Material, findItemSp.Color) = (Content.Load<Material>(ShadowMaterial), Color.Black);
        mAnimator.Restart("FindItemBoard@ChangeAni");
    }

    private void Hide() => mAnimator.Play("FindItemBoard@Out");

    [Callable]
    private void StartChange() => Common.PlaySoundEffect(ChangeSound);

    [Callable]
    private void ChangeFinish()
    {
        Common.StopSoundEffect(ChangeSound);
        if (IsAllFound)
            return;

        // The count doubles as the index: with none found entry 0 is shown, with three found entry
        // 3. The return above keeps a full count from being used here.
        NqWidgetTools.ChangeUISprite(findItemSp, GameManager.Instance.p007WantItemNameList[findScript.findCount]);
        if (findScript.findCount == 0)
        {
            findScript.UiRoot.Descendant("StartEffect").Active = true;
            Common.PlaySoundEffect("Bixie:p007_vo03", InstructionDelay);
        }

        changeFinishCallback?.Invoke();
    }
}
