namespace Bixie.Engine;

/// <summary>A tween of one value. Its easing is quadratic out unless another is given.</summary>
public sealed class Motion : Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? show;
    private Ease ease = Ease.OutQuad;
    private bool goesBackAndForth;

    /// <param name="begin">Called as the motion starts: reads the start values, and returns what shows a progress from 0 to
    /// 1.</param>
    public Motion(object? target, float seconds, Func<Action<float>> begin)
        : base(target) => (Duration, this.begin) = (Math.Max(0, seconds), begin);

    public override float Duration { get; }

    public Motion Eased(Ease easing)
    {
        ease = easing;
        return this;
    }

    public Motion Linear() => Eased(Ease.Linear);

    /// <summary>Loops, with every second pass running backwards.</summary>
    public Motion BackAndForth(int passes = Forever)
    {
        goesBackAndForth = true;
        return this.Loop(passes);
    }

    internal static Motion Between<T>(
        object? target, Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> lerp) =>
        new(target, seconds, () =>
        {
            var start = get();
            return progress => set(progress == 1 ? end : lerp(start, end, progress));
        });

    /// <summary>A motion that adds only its own change each frame, so that others can act on the same value.</summary>
    internal static Motion Adding(object target, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add) =>
        new(target, seconds, () =>
        {
            var added = Vector3.Zero;
            return progress =>
            {
                var offset = offsetAt(progress);
                add(offset - added);
                added = offset;
            };
        });

    private protected override void Begin() => show = begin();

    private protected override void Show(float seconds, int pass)
    {
        var t = Duration > 0 ? seconds / Duration : 1;
        show!(ease.At(goesBackAndForth && pass % 2 == 1 ? 1 - t : t));
    }

    private protected override void Undo() => show?.Invoke(0);

    // The next frame shows the new pass, wherever that starts.
    private protected override void PrepareNextPass() { }
}
