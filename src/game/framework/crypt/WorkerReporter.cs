namespace TOVAM;

/// <summary>Runs one job on a worker thread, reports its end on the main thread, and goes away with its object.</summary>
internal sealed class WorkerReporter(Func<string> work, ED_1Param<string> onFinished, ED_1Param<string> onFailed) : Component
{
    private Task<string>? job;

    public static void Start(string objectName, Func<string> work, ED_1Param<string> onFinished, ED_1Param<string> onFailed)
    {
        var owner = new SceneObject(objectName);
        owner.KeepAcrossScenes();
        owner.Add(new WorkerReporter(work, onFinished, onFailed));
    }

    protected override void Update()
    {
        if (job is null)
        {
            job = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        }
        else if (job.IsCompleted)
        {
            Owner.DestroyNow();
            if (job.Exception is { } failure)
                onFailed(failure.GetBaseException().Message);
            else
                onFinished(job.Result);
        }
    }
}
