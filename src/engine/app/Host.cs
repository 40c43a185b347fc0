using System.Collections.Concurrent;

namespace Bixie.Engine;

/// <summary>What the game asks of the device it runs on, as numbered actions with a text each way.</summary>
public interface IHostServices
{
    void Call(int action, string parameter);

    string Ask(int action, string parameter);

    /// <summary>The answer comes later, through <see cref="Host.Post"/>, and carries the tag.</summary>
    void CallWithCallback(int action, int tag, string parameter);

    string AskChannel(int action, string parameter);
}

/// <summary>The seam between the game and the program that runs it.</summary>
public static class Host
{
    private static readonly ConcurrentQueue<Action> Inbox = new();

    /// <summary>Until a host sets its own, actions do nothing and questions get an empty answer.</summary>
    public static IHostServices Services { get; set; } = new NoServices();

    /// <summary>Sends a message to the scene object of that name before the next frame. Any thread may.</summary>
    public static void Post(string objectName, string method, string? argument = null) =>
        Inbox.Enqueue(() => Scenes.Find(objectName)?.Send(method, argument));

    /// <summary>Hands over what was posted. Every frame begins with it; a host calls it itself when no frame will come.</summary>
    public static void Deliver()
    {
        for (var waiting = Inbox.Count; waiting > 0 && Inbox.TryDequeue(out var message); waiting--)
            Guard.Run(message);
    }

    private sealed class NoServices : IHostServices
    {
        public void Call(int action, string parameter) { }

        public string Ask(int action, string parameter) => "";

        public void CallWithCallback(int action, int tag, string parameter) { }

        public string AskChannel(int action, string parameter) => "";
    }
}
