/*
 * Turns the keys of one channel into numbers and gives the value for a moment. The constructor
 * reads the values and works out the slopes once, in arrays parallel to the channel's time-ordered
 * keys. The At with a rest value calls the other At, which adds waves and rate to what Keyed
 * finds, then joins the result to the rest value and wraps its x.
 */
namespace Bixie.Engine;

/// <summary>A channel's keys read as numbers, and the values between them.</summary>
internal sealed class Curve
{
    private readonly Channel channel;
    private readonly Vector4[] values;
    private readonly Vector4[] slopes;

    public Curve(Channel channel, ValueKind kind)
    {
        (this.channel, Kind) = (channel, kind);
        values = Array.ConvertAll(channel.Keys, key => kind.Read(key.Value));
        slopes = new Vector4[values.Length];
        // The first and last slopes stay zero, so a smooth curve starts and ends flat.
        for (var i = 1; i < values.Length - 1; i++)
            slopes[i] = GentleSlope(SlopeAfter(i - 1), SlopeAfter(i));
    }

    public ValueKind Kind { get; }

    public Vector4 At(in Moment moment)
    {
        // Without keys it starts from what leaves the base unchanged: 1 for factors, 0 for sums.
        var keyed = values.Length == 0 ? (Kind.Multiplies ? Vector4.One : Vector4.Zero) : Keyed(moment.Position);
        if (!channel.IsEndless)
            return keyed;

        var period = moment.Length > 0 ? moment.Length : Wave.UsualPeriod;
        var swing = channel.Wave.Sine(moment.Elapsed, period) + channel.Hop.Hop(moment.Elapsed, period);
        return keyed + new Vector4(swing + (float)(channel.Rate * moment.Elapsed));
    }

    /// <summary>The value for a property whose authored value is <paramref name="rest"/>.</summary>
    public Vector4 At(in Moment moment, Vector4 rest)
    {
        var value = At(moment);
        if (channel.IsRelative)
            value = Kind.Multiplies ? rest * value : rest + value;
        if (channel.Wrap is { } wrap)
            value.X = wrap.X + Maths.Wrap(value.X - wrap.X, wrap.Y - wrap.X);
        return value;
    }

    // The harmonic mean: flat where the curve turns round, and never so steep that it overshoots the next key.
    private static Vector4 GentleSlope(Vector4 before, Vector4 after)
    {
        var slope = Vector4.Zero;
        for (var axis = 0; axis < 4; axis++)
        {
            // Slopes 1 and 3 give 2 / (1 + 1/3) = 1.5. The test also keeps zero out of the
            // divisions.
            if (before[axis] * after[axis] > 0)
                slope[axis] = 2 / (1 / before[axis] + 1 / after[axis]);
        }

        return slope;
    }

    private float SpanAfter(int index) => channel.Keys[index + 1].Time - channel.Keys[index].Time;

    private Vector4 SlopeAfter(int index) =>
        SpanAfter(index) > 0 ? (values[index + 1] - values[index]) / SpanAfter(index) : Vector4.Zero;

    private Vector4 Keyed(float time)
    {
        // The key after this one is later than the time, so the span divided by below is above
        // zero even where keys share a time.
        var index = channel.KeyAt(time);
        if (index < 0 || index == values.Length - 1 || channel.Keys[index + 1].IsStep)
            return values[Math.Max(index, 0)];

        var (from, to, span) = (values[index], values[index + 1], SpanAfter(index));
        var t = (time - channel.Keys[index].Time) / span;
        if (channel.Keys[index + 1].Ease is { } ease)
            return Vector4.Lerp(from, to, ease.At(t));
        // With the smoothstep below this makes a cubic Hermite curve. For values 0, 1, 4 at 0, 1,
        // 2 seconds, time 0.5 gives 0.5 − 0.1875 = 0.3125.
        var momentum = span * t * (1 - t) * (slopes[index] * (1 - t) - slopes[index + 1] * t);
        return Vector4.Lerp(from, to, t * t * (3 - 2 * t)) + momentum;
    }
}
