namespace Bixie.Testing;

/// <summary>
/// Keeps every worker of the thread pool busy until it is disposed, as other programs do on a loaded machine: whatever is
/// handed to the pool meanwhile waits its turn. A run without a window must come out the same with it as without.
/// </summary>
public sealed class BusyWorkers : IDisposable
{
    /// <summary>More than the pool adds while a test holds it: it adds a worker now and then when none gets free.</summary>
    private const int Spare = 64;

    /// <summary>A test that waits on a worker itself would otherwise wait for ever: let it fail slowly instead.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim free = new();
    private readonly CountdownEvent gone;

    public BusyWorkers()
    {
        ThreadPool.GetMinThreads(out var least, out _);
        var count = Math.Max(least, ThreadPool.ThreadCount) + Spare;
        gone = new(count);

        // The pool takes work in the order it was queued, so all that comes later waits behind these.
        for (var i = 0; i < count; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static busy =>
                {
                    busy.free.Wait(LongestHold);
                    busy.gone.Signal();
                },
                this, preferLocal: false);
        }
    }

    public void Dispose()
    {
        free.Set();
        gone.Wait();
        gone.Dispose();
        free.Dispose();
    }
}
