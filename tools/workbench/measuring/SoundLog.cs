using System.Globalization;

namespace Bixie.Workbench.Measuring;

/// <summary>
/// Writes down every sound as it starts and every scene as it loads, with the game's clocks and the mix's, and the clocks
/// themselves every tenth of a second, so that a recording of the mix can be laid against the game.
/// A line is: what, real seconds, game seconds, mixed seconds, frame, and the name of the clip or scene. A clock line is
/// written as its frame ends, when its picture is shown, and names the mixed seconds as the frame began.
/// </summary>
internal sealed class SoundLog : IDisposable
{
    private const float ClockEvery = 0.1f;

    private readonly StreamWriter writer;
    private float lastClock = float.NegativeInfinity;
    private double mixedAtFrame;

    public SoundLog(string path)
    {
        writer = new(path) { AutoFlush = false };
        writer.WriteLine("# what real game mix frame name");
        Mixer.Started += NoteSound;
        Scenes.Loaded += NoteScene;
    }

    public void BeginFrame() => mixedAtFrame = Mixer.MixedSeconds;

    /// <summary>Once a frame has run: notes the clocks, if a tenth of a second has passed since they were last noted.</summary>
    public void NoteClocks()
    {
        if (Time.Real - lastClock < ClockEvery)
            return;
        lastClock = Time.Real;
        Write("clock", string.Create(CultureInfo.InvariantCulture, $"{mixedAtFrame:0.0000}"));
    }

    public void Dispose()
    {
        Mixer.Started -= NoteSound;
        Scenes.Loaded -= NoteScene;
        writer.Dispose();
    }

    private void NoteSound(SoundClip clip) => Write("start", clip.Name);

    private void NoteScene((Scene Scene, LoadMode Mode) loaded) => Write("scene", loaded.Scene.Name);

    private void Write(string what, string name) => writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what} {Time.Real:0.0000} {Time.Now:0.0000} {Mixer.MixedSeconds:0.0000} {Time.Frame} {name}").TrimEnd());
}
