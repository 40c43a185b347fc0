namespace Bixie.Game.Core;

/// <summary>The look between the pages of a battle: one widget fades in and out.</summary>
public sealed class LoadingFade01 : LoadingFade
{
    private const float FadeSeconds = 0.6f;

    private Widget mWidget = null!;

    public override void Init()
    {
        mWidget = Owner.Descendant<Widget>("Widget");
        mWidget.Alpha = 0;
    }

    public override void FadeIn(ED_Void? callback) => FadeTo(1, callback);

    public override void FadeOut(ED_Void? callback) => FadeTo(0, callback);

    private void FadeTo(float alpha, ED_Void? callback) =>
        mWidget.FadeTo(alpha, FadeSeconds).OnComplete(() => callback?.Invoke());
}
