/*
 * Sets up a DesktopHost on a ClosedWorld, with a Listener component standing where the game would
 * receive messages. Tests feed touches, keys and calls, run frames, and then read Heard and
 * Touched. Input is noted only in Update, so it needs a frame, while a message is noted as soon as
 * its method is called.
 */
using Bixie.Desktop.Services;

namespace Bixie.Desktop.Tests;

/// <summary>A desktop without a window, and in the game's place an object that notes what it is told.</summary>
internal sealed class Desk
{
    private readonly Listener listener = new SceneObject(GameMessages.Receiver).Add<Listener>();

    /// <summary>
    /// Field and property initializers run before this body, so the listener and World are there
    /// when the host is made.
    /// </summary>
    public Desk() => Host = new(World);

    public ClosedWorld World { get; } = new();

    public DesktopHost Host { get; }

    public List<string> Heard => listener.Heard;

    /// <summary>Each touch's id and phase, as the game saw them.</summary>
    public List<string> Touched => listener.Touched;

    /// <summary>
    /// Engine.Host is written out because the Host property hides the type here.
    /// </summary>
    public static void Call(NativeAction action, string parameter = "") => Engine.Host.Services.Call((int)action, parameter);

    public void Run(float seconds = 0.5f)
    {
        // Any time above zero runs at least one frame, and zero runs none.
        for (var passed = 0f; passed < seconds; passed += GameLoop.FrameSeconds)
            Host.Step();
    }

    public void Stroke(Vector2 from, Vector2 to)
    {
        // Both phases are fed before a frame runs; equal points make a tap.
        Host.Feed(Touch.MouseId, TouchPhase.Began, from);
        Host.Feed(Touch.MouseId, TouchPhase.Ended, to);
        Run();
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public List<string> Touched { get; } = [];

        protected override void Update()
        {
            // A resting finger is left out, or it would add an entry in every frame.
            var moving = Input.Touches.Where(touch => touch.Phase != TouchPhase.Stationary).ToList();
            Heard.AddRange(moving.Select(touch => $"{touch.Phase}"));
            Touched.AddRange(moving.Select(touch => $"{touch.Id} {touch.Phase}"));
            if (Input.WasPressed(Key.Back) || Input.WasReleased(Key.Back))
                Heard.Add("Back");
        }

        [Callable]
        private void Native_Callback(string message) => Heard.Add(message);

        [Callable]
        private void ApplicationDidEnterBackground() => Heard.Add("background");

        [Callable]
        private void ApplicationWillEnterForeground() => Heard.Add("foreground");
    }
}
