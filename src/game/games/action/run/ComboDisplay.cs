/*
 * Shows the length of a chain of hits with a short pop, and turns on two effects as the chain
 * grows. OnCreate finds the scene objects that the other methods use, so it must run first.
 * DoComboAni draws the number and DoComboEffect switches the effects, both from the raw count of
 * hits. An effect gets its speed only a second after it is turned on, through a delayed call that
 * SetOffAnimation cancels when the chain breaks.
 */
namespace Bixie.Game.Run;

/// <summary>The count of hits in a row, and the two effects that join in as it grows.</summary>
public sealed class ComboDisplay : Component
{
    private const string WordFolder = "UI/P009Run1/Sprite/combo/";
    private const string ChineseWord = "combo_cn";
    private const float ChineseDigitShift = -0.5f;
    private const int HighestShown = 99;
    private const float PopScale = 1.1f;
    private const float RestScale = 0.9f;
    private const int Effect1From = 6;
    private const int Effect2From = 16;
    private const float EffectInSeconds = 1;

    /// <summary>The digits from 0 to 9.</summary>
    public Sprite[] number = [];

    public float popSeconds, settleSeconds;

    private SceneObject mComboPar = null!;
    private SpriteRenderer number1 = null!, number2 = null!;
    private StreakEffect mEffect1 = null!, mEffect2 = null!;
    private Tween? sequence;

    /// <summary>
    /// Read when the delayed call runs, so a change made later does not reach an effect that
    /// already has its speed.
    /// </summary>
    public float mEffectSpeed { get; set; } = 1;

    public void Hide() => mComboPar.Active = false;

    /// <summary>The first hit only opens a chain, so one less is shown.</summary>
    public void DoComboAni(int combo)
    {
        // A combo of 13 shows 12, and 150 shows 99. The combo must be at least 1, since 0 would
        // give the digit index -1.
        var (tens, ones) = Math.DivRem(Math.Min(combo - 1, HighestShown), 10);
        // A single digit goes in the first place and the second is hidden: a combo of 8 shows 7 in
        // number1.
        number1.Sprite = number[tens > 0 ? tens : ones];
        number2.Sprite = number[ones];
        number2.Owner.Active = tens > 0;

        mComboPar.Active = true;
        // Two pops at once would pull the scale in different directions.
        sequence?.Kill();
        sequence = Tween.Sequence()
            .Append(mComboPar.ScaleTo(PopScale, popSeconds))
            .Append(mComboPar.ScaleTo(RestScale, settleSeconds));
    }

    public void DoComboEffect(int combo)
    {
        // Up to 5 hits both effects are off, from 6 to 15 the first may start, and from 16 the
        // second. The IsOn checks keep further hits from starting an effect again.
        if (combo < Effect1From)
        {
            SetOffAnimation();
        }
        else if (combo < Effect2From && !mEffect1.IsOn)
        {
            mEffect1.TurnOn();
            Common.PlaySoundEffect("P009:01");
            CallLater(nameof(SetEffect1Speed), EffectInSeconds);
        }
        else if (combo >= Effect2From && !mEffect2.IsOn)
        {
            mEffect2.TurnOn();
            CallLater(nameof(ResetEffect1AndSetSpeed), EffectInSeconds);
        }
    }

    protected override void OnCreate()
    {
        var art = Scenes.Require("Art");
        mComboPar = art.Descendant("comboPar");
        (number1, number2) = (art.Descendant<SpriteRenderer>("number1"), art.Descendant<SpriteRenderer>("number2"));
        (mEffect1, mEffect2) = (new(art.Descendant<Animator>("effect1")), new(art.Descendant<Animator>("effect2")));

        // Only the Chinese word needs the digits moved, half a unit to the left.
        var word = BixieUtils.GetSpriteNameByLang(ChineseWord);
        mComboPar.Child<SpriteRenderer>("comboObj").Sprite = Content.Load<Sprite>(WordFolder + word);
        if (word != ChineseWord)
            return;
        number1.Owner.LocalPosition += Vector3.UnitX * ChineseDigitShift;
        number2.Owner.LocalPosition += Vector3.UnitX * ChineseDigitShift;
    }

    private void SetOffAnimation()
    {
        // An effect that was still coming in must not start to dance on its way out.
        CancelCalls();
        mEffect2.TurnOff();
        mEffect1.TurnOff();
    }

    [Callable]
    private void SetEffect1Speed() => mEffect1.Speed = mEffectSpeed;

    [Callable]
    private void ResetEffect1AndSetSpeed()
    {
        // Both dances restart in the same call, so that the first effect, long since running,
        // begins again together with the second.
        mEffect2.Speed = mEffectSpeed;
        mEffect1.RestartDance();
        mEffect2.RestartDance();
    }
}
