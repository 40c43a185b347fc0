namespace Bixie.Engine;

/// <summary>Runs callbacks so that one that throws is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? callback, object? culprit = null) => Run(callback, static call => call?.Invoke(), culprit);

    /// <summary>The form for per-frame paths: with a static lambda it allocates nothing.</summary>
    public static void Run<T>(T state, Action<T> callback, object? culprit)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, culprit);
        }
    }

    /// <summary>Raises an event; a subscriber that throws does not keep it from the others.</summary>
    public static void Raise(Action? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run(subscriber, subscriber.Target);
    }

    /// <inheritdoc cref="Raise(Action?)"/>
    public static void Raise<T>(Action<T>? subscribers, T argument)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Run((subscriber, argument), static call => call.subscriber(call.argument), subscriber.Target);
    }
}
