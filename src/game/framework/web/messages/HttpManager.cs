/*
 * Keeps posted packages in one static queue and sends them singly. Post appends a session, Update
 * starts the Send routine for the head of the queue, and Answer fills the reply package and calls
 * back. When Send ends it marks the session killed and completed, and a later Update removes it
 * and starts the next. Killing a session only sets a flag, which Update and Send check.
 */
using static TOVAM.HttpSession;

namespace TOVAM;

/// <summary>Sends packages to an application's server, one at a time and in the order they were posted.</summary>
public sealed class HttpManager : Component
{
    private static readonly List<HttpSession> HttpSessions = [];
    private static HttpManager? HttpManagerInstance;

    public static Dictionary<string, string>? HTTPHeader { get; set; }

    /// <summary>What each package's path is appended to.</summary>
    public static string HTTP_HOST_IP { get; set; } = "http://127.0.0.1/";

    public static IHttpDataConvertor? DataConvertor { get; set; }

    public static IHttpResponser? HttpResponser { get; set; }

    public static void POST(HttpSendPackage package, Action<HttpRevPackage?>? onSuccess, Action<string>? onFailure)
    {
        HttpManagerInstance ??= new SceneObject(nameof(HttpManager)).Add<HttpManager>();
        HttpManagerInstance.Post(package, onSuccess, onFailure);
    }

    /// <summary>
    /// The |= keeps a session killed if an earlier call killed it and this path does not match.
    /// </summary>
    public static void KillSession(string netMsg) =>
        HttpSessions.ForEach(session => session.IsKilled |= session.SendPackage.MessageAPI == netMsg);

    public static void KillAllSession() => HttpSessions.ForEach(session => session.IsKilled = true);

    public void Post(HttpSendPackage package, Action<HttpRevPackage?>? onSuccess, Action<string>? onFailure)
    {
        // Without a responser the left side is null, which is not BREAK, so the package is queued.
        if (HttpResponser?.OnNotifyBeforePost(package) != HttpResponseResult.BREAK)
            HttpSessions.Add(new() { SendPackage = package, OnResponseSuccessed = onSuccess, OnResponseFailed = onFailure });
    }

    protected override void OnCreate()
    {
        Owner.Name = "_tovam_http_request";
        Owner.KeepAcrossScenes();
        Owner.Send("OnNotifyInitialize", required: false);
    }

    protected override void Update()
    {
        // A killed session whose request is under way stays at the head until its routine ends, so
        // no second request can overlap it.
        HttpSessions.RemoveAll(static session => session.IsKilled && session.State != SessionState.Processing);
        // A head that is Processing does not match, which is what holds the rest of the queue
        // back.
        if (HttpSessions is [{ State: SessionState.Wait } head, ..])
        {
            head.State = SessionState.Processing;
            StartRoutine(Send(head));
        }
    }

    // Whatever the application's own code throws in here, the engine logs it and the queue moves on.
    private static IEnumerable<Wait> Send(HttpSession session)
    {
        // The finally block runs after an exception too. Without it the head would stay Processing
        // and block the queue.
        try
        {
            yield return Wait.FixedStep;
            if (DataConvertor is not { } convertor)
            {
                Log.Error("请在HttpManager中配置一个数据转化器");
            }
            else if (!session.IsKilled)
            {
                // The convertor may change the headers, so it has to run before they are copied
                // into the request.
                var body = convertor.ConvertSendNetDataToBytes(session.SendPackage, HTTPHeader);
                var url = HTTP_HOST_IP + session.SendPackage.MessageAPI;
                using var request = new WebRequest(url) { Body = body, Headers = new(HTTPHeader ?? []) };
                yield return request.Send();
                // The session may have been killed while the request was under way, so the flag is
                // checked a second time.
                if (!session.IsKilled)
                    Answer(session, request, convertor);
            }
        }
        finally
        {
            (session.IsKilled, session.State) = (true, SessionState.Completed);
        }
    }

    private static void Answer(HttpSession session, WebRequest request, IHttpDataConvertor convertor)
    {
        var package = session.SendPackage;
        if (request.Error is { } error)
        {
            if (HttpResponser?.OnNotifyResponseFailed(error, package) != HttpResponseResult.BREAK)
                session.OnResponseFailed?.Invoke(error);
            return;
        }

        // RelevantRevPackage is read here and again for the callback, so an override has to return
        // the same instance both times.
        convertor.FillRevNetData(package.RelevantRevPackage, request.Text, request.ResponseHeaders);
        if (HttpResponser?.OnNotifyResponseSucceed(session) != HttpResponseResult.BREAK)
            session.OnResponseSuccessed?.Invoke(package.RelevantRevPackage);
    }
}
