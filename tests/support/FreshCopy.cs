using System.Reflection;
using System.Runtime.Loader;

namespace Bixie.Testing;

/// <summary>The game's assemblies loaded once more, with static state of their own: a game that has just been started.</summary>
internal sealed class FreshCopy : AssemblyLoadContext
{
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    public MethodInfo Twin(MethodInfo method) =>
        (MethodInfo)Twin(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>Plain values are shared by all copies, but each has its own enums.</summary>
    public object? TwinValue(object? value) => value is Enum member ? Enum.ToObject(Twin(member.GetType()), member) : value;

    protected override Assembly? Load(AssemblyName name) => name.Name!.StartsWith("Bixie.", StringComparison.Ordinal)
        ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location)
        : null;
}
