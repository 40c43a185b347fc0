namespace Bixie.Engine;

public abstract partial class Component
{
    private bool hasStartedRoutines;

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        hasStartedRoutines = true;
        return Routines.Start(steps, this);
    }

    public void StopRoutines()
    {
        hasStartedRoutines = false;
        Routines.StopAll(this);
    }

    /// <summary>Calls one of this component's <see cref="CallableAttribute"/> methods after a scaled delay.</summary>
    public void CallLater(string method, float delay) => DelayedCalls.Add(this, method, delay, interval: null);

    /// <summary>Like <see cref="CallLater"/>, and then again at every interval until it is cancelled.</summary>
    public void CallEvery(string method, float delay, float interval) => DelayedCalls.Add(this, method, delay, interval);

    /// <summary>Cancels the delayed calls of one method, or all of this component's.</summary>
    public void CancelCalls(string? method = null) => DelayedCalls.Cancel(this, method);

    internal static HookList[] CreateHookLists() =>
    [
        new(0, nameof(FixedUpdate), static component => component.FixedUpdate()),
        new(1, nameof(Update), static component => component.Update()),
        new(2, nameof(Animate), static component => component.Animate()),
        new(3, nameof(LateUpdate), static component => component.LateUpdate()),
    ];
}
