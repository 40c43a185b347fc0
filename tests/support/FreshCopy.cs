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
