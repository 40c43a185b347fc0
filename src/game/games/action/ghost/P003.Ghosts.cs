/*
 * Runs the life of each ghost in the wave game, from its appearance to its being counted out.
 * CreateGhost raises it and starts a timed sequence, stored on the ghost under LifeKey, that ends
 * in its escape. A tap stops that sequence, then either breaks the mask and starts the time afresh
 * or defeats the ghost. Escape and defeat both report to CountGhostGone, which ends the wave when
 * the last ghost is gone.
 */
namespace Bixie.Game.Ghost;

// A ghost grows, floats until it is hit or its time is up, and fades. A mask takes one hit more.
public sealed partial class P003
{
    private const string GhostBehaviourId = "GhostBehaviour";
    private const string LifeKey = "GhostBehaviourSeq";
    private const float FadeSeconds = 0.4f;
    private const float DieSeconds = 1;
    private const float EscapeX = -1;
    private const float MaskBreakSpeed = 3;
    private const int MaskKinds = 6;
    private const int LaughsInTen = 3;

    private static Skeleton? MaskOf(SceneObject ghost) => ghost.Child("maskNode").GetInChildren<Skeleton>();

    /// <summary>
    /// Queues one animation and calls itself when that ends, so the ghost is never idle. A draw of
    /// 1 to 3 laughs, 4 to 10 plays the flow.
    /// </summary>
    private static void AddRandomIdelAnimation(Skeleton ghost) =>
        ghost.Queue(
            Chance.Between(1, 10) <= LaughsInTen ? "aniLaugh" : "aniFlow").OnComplete(() => AddRandomIdelAnimation(ghost));

    private static void FadeAway(SceneObject ghost)
    {
        // A ghost on its way out can no longer be tapped, so it is not counted both as hit and as
        // lost.
        ghost.Require<Collider2D>().Enabled = false;
        ghost.MoveLocalXTo(EscapeX, FadeSeconds).Eased(Ease.InBack);
        foreach (var part in ghost.GetAllInChildren<Skeleton>())
            part.FadeTo(0, FadeSeconds).Linear();
    }

    /// <summary>
    /// Kills the one sequence kept on this ghost; killing by GhostBehaviourId would stop the whole
    /// wave's.
    /// </summary>
    private static void StopGhostBehaviour(SceneObject ghost) => (ghost.GetUserData(LifeKey) as Tween)?.Kill();

    private void CreateGhost(SceneObject place, bool isMasked)
    {
        if (HasHadLesson)
            Common.PlaySoundEffectAfresh(AppearSound);
        var skeleton = RaiseGhost(place);
        var ghost = skeleton.Owner;
        if (isMasked)
        {
            var mask = Template.Instantiate("UI/P003Ghost1/Prefabs/ghostmask", ghost.Child("maskNode"));
            mask.Require<Skeleton>().Skin = $"skin0{Chance.Between(1, MaskKinds)}";
        }

        skeleton.Clear();
        AddRandomIdelAnimation(skeleton);
        // No taps count until OnGrown turns the collider back on.
        ghost.Require<Collider2D>().Enabled = false;
        ghost.ScaleTo(1, GrowSeconds).OnComplete(() => OnGrown(ghost));
        // The clock starts while the ghost is still growing, so its growth is part of
        // durationTime.
        GhostBehaviour(ghost);
        TouchEventTrigger.GetTrigger(ghost).onTouchBegan += OnGhostTouchBegan;
    }

    private void OnGrown(SceneObject ghost)
    {
        ghost.Require<Collider2D>().Enabled = true;
        // The lesson needs a fully grown ghost, since its tap is checked against the collider
        // enabled above.
        if (m_CurrentWave > 1 || HasHadLesson)
            return;
        ShowMaskHint(ghost, OnGhostTouchBegan);
        Common.PlaySoundEffect("Bixie:p003_vo02");
    }

    /// <summary>
    /// The fade is taken out of the stay: with a durationTime of 3 the ghost starts to fade at 2.6
    /// seconds and is gone at 3.
    /// </summary>
    private void GhostBehaviour(SceneObject ghost) => ghost.SaveUserData(LifeKey, Tween.Sequence(GhostBehaviourId)
        .Wait(CurrentWave.durationTime - FadeSeconds)
        .Call(() => FadeAway(ghost))
        .Wait(FadeSeconds)
        .Call(() => ghost.Destroy())
        .Call(() => CountGhostGone(wasHit: false)));

    private void OnGhostTouchBegan(SceneObject ghost, TouchEventData touch)
    {
        // The top row, 0, gives aim 3, the middle 2 and the bottom 1. This must come before
        // Defeat, which takes the ghost out of its hollow and so changes its parent.
        RayShootAnimation(touch.worldPosition, aim: Math.Max(1, 3 - RowOf(ghost.Parent!)));
        StopGhostBehaviour(ghost);
        if (MaskOf(ghost) is { } mask)
            BreakMask(ghost.Require<Skeleton>(), mask, touch.worldPosition);
        else
            Defeat(ghost.Require<Skeleton>(), touch.worldPosition);
        PerhapsTakePhoto();
    }

    private void BreakMask(Skeleton ghost, Skeleton mask, Vector3 hit)
    {
        Common.PlaySoundEffect("P003:p003_maskBreak");
        // Once out of maskNode the mask is no longer found by MaskOf, so the next tap defeats the
        // ghost even while the mask is still breaking.
        mask.Owner.SetParent(m_GameNode);
        mask.Play("aniMaskbroke").AtSpeed(MaskBreakSpeed).OnComplete(() => mask.Owner.Destroy());
        ghost.Play("aniScare");
        AddRandomIdelAnimation(ghost);
        Burst("p003_maskBreak", hit);
        // The tap stopped the old sequence, so the ghost gets a full new durationTime.
        GhostBehaviour(ghost.Owner);
    }

    private void Defeat(Skeleton ghost, Vector3 hit)
    {
        Common.PlaySoundEffect("P003:p003_ghostHit");
        ghost.Owner.SetParent(m_GameNode);
        ghost.Owner.Require<Collider2D>().Enabled = false;
        ghost.Play("aniDie").OnComplete(() => ghost.Owner.Destroy());
        Common.PlaySoundEffect("Effect:p003_ghostDie");
        ghost.FadeTo(0, DieSeconds).Linear();
        CountGhostGone(wasHit: true);
        Burst("p003_attack", hit);
        GainScore();
    }
}
