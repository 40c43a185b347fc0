namespace Bixie.Engine;

/// <summary>What animations make of a rig at one moment.</summary>
internal sealed class RigPose(Rig rig)
{
    public BonePose[] Bones { get; } = new BonePose[rig.Bones.Length];

    public Vector4[] Tints { get; } = new Vector4[rig.Slots.Length];

    /// <summary>The name of what each slot shows in place of what it wears, if anything.</summary>
    public string?[] Shows { get; } = new string?[rig.Slots.Length];

    public void Reset()
    {
        Array.Fill(Bones, BonePose.Rest);
        Array.Fill(Tints, Vector4.One);
        Array.Clear(Shows);
    }

    public void CopyTo(RigPose other)
    {
        Bones.CopyTo(other.Bones, 0);
        Tints.CopyTo(other.Tints, 0);
    }

    /// <summary>Takes this pose back towards an earlier one: all the way when the share is 0.</summary>
    public void BlendFrom(RigPose earlier, float share)
    {
        for (var i = 0; i < Bones.Length; i++)
            Bones[i] = BonePose.Blend(earlier.Bones[i], Bones[i], share);
        for (var i = 0; i < Tints.Length; i++)
            Tints[i] = Vector4.Lerp(earlier.Tints[i], Tints[i], share);
    }

    /// <param name="adds">Whether it lies on top of what is there, or takes its place.</param>
    public void Apply(RigAnimation animation, in Moment moment, bool adds)
    {
        foreach (var channel in animation.Channels)
        {
            if (channel.Curve is null)
                Show(channel, moment, adds);
            else if (channel.Property < RigProperty.Alpha)
                Bones[channel.Index].Apply(channel.Property, Value(channel.Curve, moment), adds);
            else
                Tint(channel, Value(channel.Curve, moment), adds);
        }

        foreach (var overlay in animation.With)
            Apply(overlay, new(moment.Elapsed, overlay.Length, loops: true), adds: true);
    }

    private static Vector4 Value(Curve curve, in Moment moment) =>
        curve.At(moment, curve.Kind.Multiplies ? Vector4.One : Vector4.Zero);

    private void Show(RigChannel channel, in Moment moment, bool adds)
    {
        if (channel.Keys.KeyAt(moment.Position) is >= 0 and var key && !(adds && Shows[channel.Index] is not null))
            Shows[channel.Index] = channel.Shows[key];
    }

    private void Tint(RigChannel channel, Vector4 value, bool adds)
    {
        ref var tint = ref Tints[channel.Index];
        if (channel.Property == RigProperty.Alpha)
            tint.W = adds ? tint.W * value.X : value.X;
        else
            tint = adds ? tint * value : new(value.AsVector3(), tint.W * value.W);
    }
}
