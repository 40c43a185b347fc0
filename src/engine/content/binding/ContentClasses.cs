using System.Collections.Immutable;
using System.Reflection;

namespace Bixie.Engine;

/// <summary>The classes that content can name: the engine's, and those of every registered assembly.</summary>
public static class ContentClasses
{
    private static ImmutableArray<Lazy<ILookup<string, Type>>> assemblies = [Index(typeof(ContentClasses).Assembly)];

    public static void Register(Assembly assembly) => assemblies = assemblies.Insert(0, Index(assembly));

    /// <summary>The class of that name which derives from <paramref name="kind"/>.</summary>
    public static Type Find(string name, Type kind, ContentNode source) =>
        assemblies.SelectMany(index => index.Value[name]).FirstOrDefault(type => type.IsAssignableTo(kind))
        ?? throw source.Mistake($"there is no {kind.Name} class called '{name}'");

    /// <summary>Every class that derives from <paramref name="kind"/>.</summary>
    internal static IEnumerable<Type> All(Type kind) =>
        assemblies.SelectMany(index => index.Value).SelectMany(types => types).Where(type => type.IsAssignableTo(kind));

    internal static Component CreateComponent(Type type, ContentNode? source)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Source = source;
        return component;
    }

    internal static IEnumerable<Type> SelfAndBases(this Type type)
    {
        for (var next = type; next is not null && next != typeof(object); next = next.BaseType)
            yield return next;
    }

    private static Lazy<ILookup<string, Type>> Index(Assembly assembly) =>
        new(() => assembly.GetTypes().Where(type => !type.IsAbstract).ToLookup(type => type.Name));
}
