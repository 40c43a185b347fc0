namespace Bixie.Game.Ghost;

// Once a run, each game freezes and darkens all but the thing to tap, until it is tapped.
public abstract partial class GhostPage
{
    public SpriteRenderer m_HintMask = null!;

    /// <summary>The time scale to go back to; null while there is no lesson.</summary>
    private float? thawedScale;

    protected bool HasHadLesson => DataManager.instance.ContainsGlobleData(LessonKey);

    private string LessonKey => $"IsFirstPlay_{GetPageNum()}";

    public override void OnClickGoback()
    {
        base.OnClickGoback();
        HideMaskHint();
        Time.Scale = 1;
    }

    protected override void SuperDestroy()
    {
        HideMaskHint();
        base.SuperDestroy();
    }

    /// <param name="onHit">The target's own handler: the lesson's tap counts like any other.</param>
    protected void ShowMaskHint(SceneObject target, TouchEventTrigger.TouchEventDelegate onHit)
    {
        DataManager.instance.SaveGlobleData(LessonKey, true);
        NqHintTools.ShowMaskHint(m_HintMask, target.Position);
        (thawedScale, Time.Scale) = (Time.Scale, 0);
        TouchEventTrigger.GetTrigger(m_HintMask.Owner.Child("trigger")).onTouchBegan = (_, touch) =>
        {
            if (!target.IsAlive || !target.Require<Collider2D>().Contains(touch.worldPosition))
                return;
            onHit(target, touch);
            HideMaskHint();
        };
    }

    private void HideMaskHint()
    {
        if (thawedScale is not { } scale)
            return;
        (Time.Scale, thawedScale) = (scale, null);
        NqHintTools.HideMaskHint(m_HintMask);
    }

    // Neither a scene change nor the developers' menu can run while time stands still.
    private void EndLessonWhenLeaving()
    {
        if (LoadingScene.IsLoading || Input.WasReleased(Key.F1))
            HideMaskHint();
    }
}
