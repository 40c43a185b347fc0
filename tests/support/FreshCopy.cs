using System.Diagnostics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Bixie.Testing;

/// <summary>
/// The game's assemblies loaded once more, with static state of their own: a game that has just been started. Once it is
/// unloaded and nothing of it is held, it is collected with all that it has made.
/// </summary>
internal sealed class FreshCopy() : AssemblyLoadContext(isCollectible: true)
{
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Twin(MethodInfo method) =>
        (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>
    /// Runs work in a copy on a thread that ends before the copy is let go. A thread keeps a slot for each thread static of a
    /// collectible assembly that it has met, and the runtime frees those slots only as the thread ends; once the copy is
    /// collected its slots are handed to the thread statics of a later copy, and a thread that outlived the first frees them
    /// into the later one, writing into its heap or past its end. The runner's own threads live for the whole run and end with
    /// it, while the last copies are still loaded: that crashed the test process now and then at the end of a run.
    /// </summary>
    public static T OnThreadOfItsOwn<T>(Func<T> work)
    {
        (T Result, ExceptionDispatchInfo? Failure) outcome = default;
        var thread = new Thread(Run) { Name = "Game copy" };
        thread.Start();
        thread.Join();
        outcome.Failure?.Throw();
        return outcome.Result;

        void Run()
        {
            try
            {
                outcome = (work(), null);
            }
            catch (Exception exception)
            {
                // Handed back to the caller as it was, as if the work had been done there.
                outcome = (default!, ExceptionDispatchInfo.Capture(exception));
            }
        }
    }

    /// <summary>Unloads the copy, or once no count of allocations is running if one is: see <see cref="NoneGoes"/>.</summary>
    public void LetGo() => Books.LetGo(this);

    /// <summary>
    /// Keeps every copy of the game in this process until the holding is disposed, and first sees those let go before gone.
    /// The runtime keeps a single cache of casts for the whole process and empties it whenever a collectible copy goes, as it
    /// may name the copy's types: whichever thread next casts in a way that asks the cache then makes a new one, as large as
    /// the last, up to a hundred KB. A test that counts what a steady frame allocates on its thread counted that now and then,
    /// when another test's copy went meanwhile, and oftener on a busy machine, where more are on their way at any time.
    /// </summary>
    public static Holding NoneGoes()
    {
        Books.Hold();
        return default;
    }

    public readonly struct Holding : IDisposable
    {
        public void Dispose() => Books.Release();
    }

    // Each copy of the game has its own statics, of this class too: the runner's copy keeps the books for them all.
    private static readonly (Action<AssemblyLoadContext> LetGo, Action Hold, Action Release) Books = RunnersBooks();

    private static (Action<AssemblyLoadContext>, Action, Action) RunnersBooks()
    {
        var runners = Default.LoadFromAssemblyName(typeof(FreshCopy).Assembly.GetName())
            .GetType(typeof(FreshCopy).FullName!, throwOnError: true)!;
        T Shared<T>(string name) where T : Delegate =>
            runners.GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.CreateDelegate<T>();
        return (Shared<Action<AssemblyLoadContext>>(nameof(Leave)), Shared<Action>(nameof(Hold)),
            Shared<Action>(nameof(Release)));
    }

    /// <summary>
    /// Long enough for the runtime to finish its own work on a copy, such as compiling it better in the background, once the
    /// other tests are over. One that is still held then is kept by something for good, and does not go meanwhile either.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    private static readonly Lock Gate = new();

    /// <summary>Let go while a count was running.</summary>
    private static readonly List<AssemblyLoadContext> Waiting = [];

    /// <summary>Unloaded, and perhaps not yet collected.</summary>
    private static readonly List<WeakReference> Leaving = [];

    private static int holdings;

    private static void Leave(AssemblyLoadContext copy)
    {
        lock (Gate)
        {
            if (holdings > 0)
            {
                Waiting.Add(copy);
                return;
            }

            Leaving.RemoveAll(static leaving => !leaving.IsAlive);
            Leaving.Add(new(copy, trackResurrection: true));
        }

        copy.Unload();
    }

    private static void Hold()
    {
        lock (Gate)
            holdings++;

        var waited = Stopwatch.StartNew();
        while (!AllGone() && waited.Elapsed < LongestWait)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The runtime lets go of a copy as its finalizer thread takes apart what it kept for it, and empties the cache then.
        GC.WaitForPendingFinalizers();
    }

    private static bool AllGone()
    {
        lock (Gate)
            return Leaving.TrueForAll(static leaving => !leaving.IsAlive);
    }

    private static void Release()
    {
        AssemblyLoadContext[] waiting;
        lock (Gate)
        {
            if (--holdings > 0)
                return;
            waiting = [.. Waiting];
            Waiting.Clear();
        }

        foreach (var copy in waiting)
            Leave(copy);
    }

    /// <summary>Plain values are shared by all copies, but each has its own enums.</summary>
    public object? TwinValue(object? value) => value is Enum member ? Enum.ToObject(Twin(member.GetType()), member) : value;

    /// <summary>
    /// Libraries that keep something for each type that they have met: the assertions a comparer, the JSON serialiser the
    /// code that it has made to reach a type's members. Shared, they would hold on to the copy's types, and so to all of it.
    /// </summary>
    private static readonly HashSet<string> KeepingTypes = ["xunit.assert", "System.Text.Json"];

    /// <summary>The game's own assemblies, and those that must not outlive it.</summary>
    protected override Assembly? Load(AssemblyName name) =>
        name.Name!.StartsWith("Bixie.", StringComparison.Ordinal) || KeepingTypes.Contains(name.Name)
            ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location)
            : null;
}
