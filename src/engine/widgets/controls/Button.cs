namespace Bixie.Engine;

/// <summary>
/// Runs its click list when its object's collider is clicked. Without a collider it takes its widget's size for one.
/// </summary>
public sealed class Button : Component, ITouchHandler, ICheckable
{
    /// <summary>The button whose click list is running.</summary>
    public static Button? Current { get; private set; }

    /// <summary>The calls that content names; they run before <see cref="Clicked"/>.</summary>
    [Authored(Main = true)]
    public List<MethodCall> OnClick { get; set; } = [];

    public event Action? Clicked;

    public IEnumerable<string> Check() => OnClick.Where(call => !call.CanReach(Owner))
        .Select(call => $"a click on {Owner.Path} finds no [Callable] method {call.Method}");

    void ITouchHandler.OnClick(Pointer pointer)
    {
        Current = this;
        foreach (var call in OnClick.ToArray())
            call.Send(Owner);
        Guard.Raise(Clicked);
        Current = null;
    }

    protected override void OnCreate()
    {
        if (Owner.Get<Collider2D>() is null)
            Owner.Get<Widget>()?.AddCollider();
    }
}
