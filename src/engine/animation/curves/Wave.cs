namespace Bixie.Engine;

/// <summary>An endless swing, written as its amount or as [amount, period, phase]. What is left out is up to its user.</summary>
public readonly record struct Wave(float Amount, float? Period = null, float? Phase = null) : IReadable<Wave>
{
    public const float UsualPeriod = 3;

    public static Wave Read(ContentNode node) => (node.IsText ? [node.Number] : node.Numbers(1, 3)) switch
    {
        [_, <= 0, ..] => throw node.Mistake("a period must be above zero"),
        [var amount, var period, var phase] => new(amount, period, phase),
        [var amount, var period] => new(amount, period),
        var numbers => new(numbers[0]),
    };

    /// <summary>Swings from −amount to +amount.</summary>
    internal float Sine(double time, float period = UsualPeriod, float phase = 0) =>
        Amount == 0 ? 0 : Amount * float.SinPi(2 * Turns(time, period, phase));

    /// <summary>Bounces from 0 to the amount and back.</summary>
    internal float Hop(double time, float period = UsualPeriod, float phase = 0) =>
        Amount == 0 ? 0 : Amount * MathF.Abs(float.SinPi(Turns(time, period, phase)));

    private float Turns(double time, float period, float phase) => (float)((time / (Period ?? period) + (Phase ?? phase)) % 1);
}
