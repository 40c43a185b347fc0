namespace Bixie.Game.Core;

/// <summary>A look that its animator plays. The change of scene goes by the clock, however long the animations are.</summary>
public abstract class AnimatedLoadingFade(float coverSeconds, float uncoverSeconds) : LoadingFade
{
    private Animator mAnimator = null!;

    public override void Init() => mAnimator = Owner.Require<Animator>();

    public override void FadeIn(ED_Void? callback) => Play("IntroIn", coverSeconds, callback);

    public override void FadeOut(ED_Void? callback) => Play("IntroOut", uncoverSeconds, callback);

    private void Play(string state, float seconds, ED_Void? callback)
    {
        mAnimator.Play(state);
        Tween.After(seconds, () => callback?.Invoke());
    }
}
