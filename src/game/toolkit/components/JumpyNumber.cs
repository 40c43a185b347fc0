namespace Bixie.Game.Toolkit;

/// <summary>Makes its label count towards <see cref="ResultValue"/> in shrinking steps.</summary>
public sealed class JumpyNumber : Component
{
    private const string TickSound = "Common:clock";

    /// <summary>The seconds between two steps.</summary>
    public float TickTime = 0.1f;

    public int ResultValue;

    /// <summary>The share of the remaining way that a step covers.</summary>
    public float JumpyFactor = 0.2f;

    public string PrefixStr = "";
    public string SuffixStr = "";

    private int shown;
    private float sinceStep;

    /// <summary>Shows a number at once; the counting goes on from there.</summary>
    public void SetCurValue(int value)
    {
        shown = value;
        Owner.Require<Label>().Text = FormattableString.Invariant($"{PrefixStr}{shown}{SuffixStr}");
    }

    protected override void OnStart()
    {
        if (shown == ResultValue)
            SetCurValue(shown);
    }

    protected override void Update()
    {
        sinceStep += Time.Delta;
        if (sinceStep <= TickTime)
            return;
        sinceStep = 0;
        if (shown != ResultValue)
            Step();
    }

    private void Step()
    {
        var distance = Math.Abs(ResultValue - shown);
        SetCurValue(shown + Math.Sign(ResultValue - shown) * Math.Clamp((int)(distance * JumpyFactor), 1, distance));
        if (Common.IsPlaySoundEffect(TickSound))
            Common.PlaySoundEffect(TickSound);
    }
}
