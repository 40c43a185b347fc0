using System.Runtime.ExceptionServices;

namespace Bixie.Engine;

/// <summary>
/// Work that takes longer than a frame, such as decoding, encoding or hashing a file, handed off so that the frames go on,
/// and awaited by a routine: yielding a job waits until it is done. It must not touch the scene.
/// </summary>
/// <remarks>
/// In a window a worker thread does it. Where scenes do not load in the background it is done at once, and the wait ends
/// with the next frame, as it would with the quickest of workers: were it left to a worker there, a busy machine would
/// decide on which frame its outcome shows, and a seed would no longer repeat a run.
/// </remarks>
public sealed class Job<T>
{
    /// <summary>Null where it was done at once.</summary>
    private readonly Task<T>? work;

    private readonly T? result;
    private readonly ExceptionDispatchInfo? failure;

    internal Job(Func<T> work)
    {
        if (Scenes.LoadsInBackground)
        {
            this.work = Task.Run(work);
            return;
        }

        try
        {
            result = work();
        }
        catch (Exception exception)
        {
            failure = ExceptionDispatchInfo.Capture(exception);
        }
    }

    /// <summary>What the work threw, once it is done; null if it went well.</summary>
    public Exception? Failure => work is null ? failure?.SourceException : work.Exception?.InnerException;

    /// <summary>What the work gave, once it is done. If it threw, this throws the same.</summary>
    public T Result
    {
        get
        {
            if (work is not null)
                return work.GetAwaiter().GetResult();
            failure?.Throw();
            return result!;
        }
    }

    public static implicit operator Wait(Job<T> job) => job.work is { } work ? Wait.Until(() => work.IsCompleted) : Wait.Frame;
}

/// <inheritdoc cref="Job{T}"/>
public static class Job
{
    public static Job<T> Start<T>(Func<T> work) => new(work);

    /// <summary>For work that gives nothing. A mistake in it is logged, with the culprit, and the wait ends all the same.</summary>
    public static Wait Start(Action work, object? culprit) => new Job<bool>(() =>
    {
        Guard.Run(work, culprit);
        return true;
    });
}
