namespace Bixie.Game.Core;

/// <summary>A character whose costume is changed by swapping what its slots hold.</summary>
public abstract partial class NpcBase : Component
{
    private const string ShadowSlot = "diying";
    private const string ShadowAttachment = "clothes/diying/diying";
    private const float ShadowFadeSeconds = 0.5f;

    public ModelName modelName;

    /// <summary>Whether it stands on a ground shadow from its start.</summary>
    public bool isDefaultShowShadow;

    private Tween? shadowFade;

    /// <summary>Found on first use, so that a character can be dressed before it is ever shown.</summary>
    protected SkeletonChangeSlot changeScript => field ??= Owner.GetOrAdd<SkeletonChangeSlot>();

    public ModelName GetModelName() => modelName;

    public string GetModelNameStr() => GetModelNameStr(modelName);

    public string GetModelNameUpperStr() => GetModelNameUpperStr(modelName);

    public void InitNpc() => changeScript.Preload();

    /// <summary>Dresses the character in its stored or chosen costume.</summary>
    public abstract void LoadCloth();

    [Callable]
    public void ShowShadow() => ShowShadow(isWithAni: true);

    public void ShowShadow(bool isWithAni)
    {
        if (TakeShadowSlot() is not { } slot)
            return;
        slot.Wear(ShadowAttachment);
        slot.Alpha = isWithAni ? 0 : 1;
        if (isWithAni)
            shadowFade = slot.FadeTo(1, ShadowFadeSeconds).Linear().WithTarget(this);
    }

    [Callable]
    public void HideShadow() => HideShadow(isWithAni: true);

    public void HideShadow(bool isWithAni)
    {
        if (TakeShadowSlot() is not { } slot)
            return;
        if (isWithAni)
            shadowFade = slot.FadeTo(0, ShadowFadeSeconds).Linear().WithTarget(this).OnComplete(() => slot.Attachment = null);
        else
            slot.Attachment = null;
    }

    protected override void OnCreate() => InitNpc();

    protected override void OnStart()
    {
        LoadCloth();
        if (isDefaultShowShadow)
            ShowShadow(isWithAni: false);
    }

    /// <summary>Null for a rig without a shadow. It stops a running fade, which would undo what comes next.</summary>
    private Slot? TakeShadowSlot()
    {
        shadowFade?.Kill();
        var slot = Owner.Get<Skeleton>()?.FindSlot(ShadowSlot);
        return slot?.Find(ShadowAttachment) is null ? null : slot;
    }
}
