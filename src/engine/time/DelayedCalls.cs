namespace Bixie.Engine;

/// <summary>Calls by method name that wait for their time. They go on while their object is inactive.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    public static void Add(Component target, string method, float delay, float? interval)
    {
        if (CallableMethod.Find(target.GetType(), method, hasArgument: false) is { } callable)
            Pending.Add(new(target, callable, interval) { Due = Time.Exact + delay });
        else
            Log.Error($"{target}: there is no [Callable] method {method} to call later.");
    }

    /// <summary>Cancels a component's calls of one method, or all of them.</summary>
    public static void Cancel(Component target, string? method)
    {
        foreach (var call in Pending)
            call.IsOver |= call.Matches(target, method);
    }

    public static void RunDue()
    {
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var call = Pending[i];
            call.IsOver |= !call.Target.IsAlive;
            if (call.IsOver || call.Due > Time.Exact + Time.Tolerance)
                continue;

            if (call.Interval is { } interval)
                call.Due = Math.Max(call.Due + interval, Time.Exact);
            else
                call.IsOver = true;
            call.Method.Invoke(call.Target, argument: null);
        }

        DropOver();
    }

    /// <summary>Lets go at once of the calls that are over, and of those whose object has gone.</summary>
    public static void DropOver() => Pending.RemoveAll(static call => call.IsOver || !call.Target.IsAlive);

    private sealed record Call(Component Target, CallableMethod Method, float? Interval)
    {
        public double Due { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Component target, string? method) =>
            !IsOver && Target == target && (method is null || Method.Name == method);
    }
}
