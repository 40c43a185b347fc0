namespace Bixie.Game.Core;

/// <summary>The look of one loading scene.</summary>
public abstract class LoadingFade : Component
{
    public abstract void Init();

    /// <summary>Covers the old scene, then calls back once.</summary>
    public abstract void FadeIn(ED_Void? callback);

    /// <summary>Uncovers the new scene, then calls back once.</summary>
    public abstract void FadeOut(ED_Void? callback);
}
