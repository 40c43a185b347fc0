/*
 * Sets a property of any type to the value of the key that was reached last, without blending.
 * Bind reads the values beforehand, and Switching writes one only when the key changes. Set notes
 * each write, so that Restore puts the authored value back only if the property still holds what
 * was written.
 */
namespace Bixie.Engine;

/// <summary>A property of any other type, which changes at its keys and is left alone between them.</summary>
internal sealed class SwitchDial(SceneObject target, Type type, Func<object?> get, Action<object?> set) : Dial(target)
{
    private object? rest = get();
    private object? written;
    /// <summary>
    /// Needed beside the value, as null can itself have been written.
    /// </summary>
    private bool isWritten;

    public override void Restore()
    {
        if (isWritten && Equals(get(), written))
            set(rest);
    }

    public override void Remember() => (rest, isWritten) = (get(), false);

    public override Binding Bind(Channel channel) => channel.IsEndless
        ? throw channel.Source.Mistake($"'{channel.Property}' is no number, so it takes only keys")
        : new Switching(this, channel, Array.ConvertAll(channel.Keys, key => Binder.Read(type, key.Value, Target)));

    private void Set(object? value)
    {
        (written, isWritten) = (value, true);
        set(value);
    }

    private sealed class Switching(SwitchDial dial, Channel channel, object?[] values) : Binding(dial.Target, dial)
    {
        private int shown = -1;

        public override void Begin() => shown = -1;

        public override void Pose(in Moment moment, float share) => Show(channel.KeyAt(moment.Position));

        /// <summary>
        /// Without an end it shows key -1, which is the authored value; if no key was shown since
        /// Begin, nothing is written.
        /// </summary>
        public override void Leave(Moment? end) => Show(end is { } last ? channel.KeyAt(last.Position) : -1);

        private void Show(int key)
        {
            if (key == shown)
                return;
            shown = key;
            dial.Set(key < 0 ? dial.rest : values[key]);
        }
    }
}
