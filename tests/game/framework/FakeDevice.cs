namespace Bixie.Game.Tests;

/// <summary>Stands in for the device: it writes down what it is asked, and answers as it was told to.</summary>
public sealed class FakeDevice : IHostServices
{
    public List<(int Action, string Parameter)> Calls { get; } = [];

    public Dictionary<int, string> Answers { get; } = [];

    /// <summary>Takes the device's place, and creates the application object with its sound manager.</summary>
    public static FakeDevice Launch()
    {
        var device = new FakeDevice();
        Host.Services = device;
        new SceneObject("Application").Add<QXApplication>();
        return device;
    }

    public List<string> Sent(int action) => [.. Calls.Where(call => call.Action == action).Select(call => call.Parameter)];

    /// <summary>Sends the game a message, as the device does.</summary>
    public void Tell(string message)
    {
        Host.Post(QXApplication.HostName, "Native_Callback", message);
        Stage.Frames(1);
    }

    public void Call(int action, string parameter) => Calls.Add((action, parameter));

    public string Ask(int action, string parameter) => Answers.GetValueOrDefault(action, "");

    public void CallWithCallback(int action, int tag, string parameter) => Call(action, parameter);

    public string AskChannel(int action, string parameter) => Ask(action, parameter);
}
