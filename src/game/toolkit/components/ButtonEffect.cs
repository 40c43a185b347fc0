namespace Bixie.Game.Toolkit;

/// <summary>Makes the button on its object bounce and sound when it is clicked.</summary>
public sealed class ButtonEffect : Component
{
    public bool NeedSoundEffect = true;
    public bool NeedAnimation = true;

    [Callable]
    public void OnButtonEffect()
    {
        if (NeedAnimation)
            (Owner.Get<ClipPlayer>() ?? Owner.Add(new ClipPlayer { Clip = Content.Load<Clip>("Animation/Button") })).Play();
        if (NeedSoundEffect)
            Common.PlaySoundEffect("Common:button");
    }

    protected override void OnStart() => Owner.Get<Button>()?.Clicked += OnButtonEffect;
}
