namespace TOVAM;

public enum HttpResponseResult
{
    BREAK,
    CONTINUE,
}

/// <summary>Sees every message before its sender does, and can stop it there.</summary>
public abstract class IHttpResponser
{
    public abstract HttpResponseResult OnNotifyBeforePost(HttpSendPackage package);

    public abstract HttpResponseResult OnNotifyResponseSucceed(HttpSession session);

    public abstract HttpResponseResult OnNotifyResponseFailed(string error, HttpSendPackage package);
}
