namespace TOVAM;

/// <summary>One message in the queue of the <see cref="HttpManager"/>.</summary>
public sealed class HttpSession
{
    public enum SessionState
    {
        Wait,
        Processing,
        Completed,
    }

    public required HttpSendPackage SendPackage { get; init; }

    public Action<HttpRevPackage?>? OnResponseSuccessed { get; init; }

    public Action<string>? OnResponseFailed { get; init; }

    /// <summary>A killed session calls nobody back.</summary>
    public bool IsKilled { get; set; }

    public SessionState State { get; set; }
}
