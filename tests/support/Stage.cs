using System.Reflection;
using System.Text;

namespace Bixie.Testing;

/// <summary>
/// The real engine without a window, on a fast clock, with the game's content, a fixed seed and date, and an empty home.
/// Tests are steps on it: do, wait until, assert.
/// </summary>
public static partial class Stage
{
    private static readonly List<(LogLevel Level, string Text)> Lines = [];
    private static readonly List<string> ExpectedWarnings = [];

    public static string Home { get; private set; } = "";

    /// <summary>Every line logged so far, but for the errors that were taken.</summary>
    public static IEnumerable<string> Logged => Lines.ToArray().Select(line => line.Text);

    /// <summary>Adds a content file, such as "Things/Ball.template.yaml".</summary>
    public static void AddFile(string fullName, string text) =>
        ContentFiles.Mount([new(fullName, () => new MemoryStream(Encoding.UTF8.GetBytes(text)))]);

    /// <summary>Loads a scene written in place, and runs the frame that creates it.</summary>
    public static void Show(string yaml)
    {
        AddFile($"{SceneFile.Folder}Test{SceneFile.Ending}", yaml);
        Load("Test");
    }

    public static void Load(string scene)
    {
        Scenes.Load(scene);
        Frames(1);
    }

    public static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step();
    }

    /// <summary>Lets real time pass.</summary>
    public static void Run(float seconds) => Frames((int)MathF.Round(seconds / GameLoop.FrameSeconds));

    /// <summary>Runs frames until something is so, and returns the seconds that took.</summary>
    public static float RunUntil(Func<bool> condition, float timeout = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        var start = Time.Real;
        while (!condition())
        {
            if (Time.Real - start > timeout)
                Assert.Fail($"Not so after {timeout} s: {what}\n{string.Join('\n', Logged.TakeLast(10))}");
            GameLoop.Step();
        }

        return Time.Real - start;
    }

    /// <summary>The errors logged since the last call. A test that expects some takes them; any left over fail it.</summary>
    public static List<string> TakeErrors()
    {
        List<string> errors = [.. Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Text)];
        Lines.RemoveAll(line => line.Level == LogLevel.Error);
        return errors;
    }

    /// <summary>
    /// A warning that this test is bound to meet, by a part of its text. Any other warning fails the test, as an error does:
    /// a misspelt sound key or a missing clip only warns, and the child meets its silence all the same.
    /// </summary>
    public static void ExpectWarning(string text) => ExpectedWarnings.Add(text);

    /// <summary>
    /// What the work allocates on this thread, counted while no copy of the game goes: see <see cref="FreshCopy.NoneGoes"/>.
    /// Those let go before empty the runtime's cache of casts as they go, so the work runs once more before it is counted, and
    /// fills it again with its own.
    /// </summary>
    public static long Allocated(Action work)
    {
        using (FreshCopy.NoneGoes())
        {
            work();
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Closes the game, starts it again with the same home, and runs a static lambda in it.</summary>
    public static void Restart(Action afterwards) => Restart(afterwards.Method, []);

    /// <summary>The same, for a lambda that is handed a text from before the restart.</summary>
    public static void Restart(string text, Action<string> afterwards) => Restart(afterwards.Method, [text]);

    /// <summary>
    /// Starts a game of its own with an empty home, runs a static lambda in it, and lets the game go. What it returns refers
    /// to that game's copy of the assemblies without holding it, so that a test can see it collected.
    /// </summary>
    public static WeakReference Apart(Action body)
    {
        var home = Directory.CreateTempSubdirectory("bixie-").FullName;
        try
        {
            return InFreshCopy(home, body.Method, []);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static void Restart(MethodInfo afterwards, object[] arguments)
    {
        App.Shutdown();
        InFreshCopy(Home, afterwards, arguments);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference InFreshCopy(string home, MethodInfo body, object[] arguments)
    {
        var copy = new FreshCopy();
        try
        {
            var runAgain = copy.Twin(new Action<Assembly, string, MethodInfo, object[]>(RunAgain).Method);
            FreshCopy.OnThreadOfItsOwn(() => runAgain.Invoke(null, BindingFlags.DoNotWrapExceptions, null,
                [copy.LoadFromAssemblyName(body.Module.Assembly.GetName()), home, copy.Twin(body), arguments], null));
            return new(copy);
        }
        finally
        {
            copy.LetGo();
        }
    }

    internal static void Open(Assembly testAssembly, string home)
    {
        // The game's requests, loads and saves finish on the thread pool, so a frame must never hold one of its workers.
        Assert.False(Thread.CurrentThread.IsThreadPoolThread, "The test runner plays the game on the thread pool.");
        Home = home;
        Log.Written += (level, text) => Lines.Add((level, text));
        Folders.UseHome(home);
        Chance.Seed(1);
        Clock.Set(new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        ContentFiles.MountFolder(ContentFiles.LocateFolder()!);

        var context = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(testAssembly)!;
        foreach (var name in testAssembly.GetReferencedAssemblies().Where(name => name.Name == "Bixie.Game"))
            ContentClasses.Register(context.LoadFromAssemblyName(name));
        ContentClasses.Register(testAssembly);
    }

    internal static void Close()
    {
        App.Shutdown();

        // The copy goes whenever the collector next gets to it; its art goes now, so that the tests that run side by side do
        // not stack up their pixels meanwhile.
        Content.ReleaseUnused();

        if (TakeErrors() is [_, ..] errors)
            Assert.Fail($"Errors in the log:\n{string.Join('\n', errors.Distinct().Take(10))}");
        if (Lines.Where(line => line.Level == LogLevel.Warning && !ExpectedWarnings.Exists(line.Text.Contains)).ToList() is
            [_, ..] warnings)
            Assert.Fail($"Warnings in the log:\n{string.Join('\n', warnings.Select(line => line.Text).Distinct().Take(10))}");
    }

    private static void RunAgain(Assembly testAssembly, string home, MethodInfo body, object[] arguments)
    {
        Open(testAssembly, home);
        body.Invoke(body.IsStatic ? null : Activator.CreateInstance(body.DeclaringType!), BindingFlags.DoNotWrapExceptions, null,
            arguments, null);
        Close();
    }
}
