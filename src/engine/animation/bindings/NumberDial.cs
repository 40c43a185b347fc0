/*
 * Blends a numeric property along a channel's curve, with the authored value as rest, and records
 * each write so that Restore can tell its own from another's.
 */
namespace Bixie.Engine;

/// <summary>A property of up to four numbers, which flows from key to key.</summary>
internal sealed class NumberDial(SceneObject target, ValueKind kind, Func<Vector4> get, Action<Vector4> set) : Dial(target)
{
    private Vector4 rest = get();
    private Vector4? written;

    private Vector4 Value
    {
        get => get();
        set
        {
            set(value);
            // Read back because the setter may change the value: an alpha of 1.2 is stored as 1,
            // and comparing with 1.2 would make Restore give up.
            written = get();
        }
    }

    public static NumberDial Of(SceneObject target, ValueKind kind, Func<float> get, Action<float> set) =>
        new(target, kind, () => new(get()), value => set(value.X));

    public override void Restore()
    {
        if (Value == written)
            set(rest);
    }

    public override void Remember() => (rest, written) = (Value, null);

    public override Binding Bind(Channel channel) => new Flowing(this, channel.CurveOf(kind));

    private sealed class Flowing(NumberDial dial, Curve curve) : Binding(dial.Target, dial)
    {
        private Vector4 before;

        public override void Begin() => before = dial.Value;

        /// <summary>
        /// From 0 towards 8, a share of 0.25 gives 2.
        /// </summary>
        public override void Pose(in Moment moment, float share) =>
            dial.Value = share < 1 ? Vector4.Lerp(before, curve.At(moment, dial.rest), share) : curve.At(moment, dial.rest);

        public override void Leave(Moment? end) => dial.Value = end is { } last ? curve.At(last, dial.rest) : dial.rest;
    }
}
