/*
 * Runs a function as a job and hands its text, or the message of its failure, to one of two
 * callbacks. Start puts the component on an object of its own, whose routine waits for the job.
 */
namespace TOVAM;

/// <summary>Runs one job, reports its end on the main thread, and goes away with its object.</summary>
internal sealed class WorkerReporter(Func<string> work, ED_1Param<string> onFinished, ED_1Param<string> onFailed) : Component
{
    public static void Start(string objectName, Func<string> work, ED_1Param<string> onFinished, ED_1Param<string> onFailed)
    {
        var owner = new SceneObject(objectName);
        owner.KeepAcrossScenes();
        owner.Add(new WorkerReporter(work, onFinished, onFailed));
    }

    protected override void OnStart() => StartRoutine(Report());

    private IEnumerable<Wait> Report()
    {
        var job = Job.Start(work);
        yield return job;
        // Done before the callbacks, so the object goes even if one throws.
        Owner.Destroy();
        if (job.Failure is { } failure)
            onFailed(failure.GetBaseException().Message);
        else
            onFinished(job.Result);
    }
}
