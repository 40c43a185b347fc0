using System.Reflection;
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
