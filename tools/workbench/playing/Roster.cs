using System.Reflection;

namespace Bixie.Workbench.Playing;

/// <summary>Finds bots and scenarios by their <see cref="PlaysAttribute"/>, so that there is no list to keep.</summary>
public static class Roster<T> where T : Bot
{
    private static readonly SortedDictionary<string, Type> Classes = new(StringComparer.OrdinalIgnoreCase);

    static Roster()
    {
        foreach (var type in typeof(Bot).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(T))))
            Add(type);
    }

    public static IEnumerable<string> Names => Classes.Keys;

    /// <summary>For a class from outside the workbench.</summary>
    public static void Add(Type type)
    {
        foreach (var name in type.GetCustomAttribute<PlaysAttribute>()?.Names ?? [])
        {
            if (!Classes.TryAdd(name, type))
                throw new InvalidOperationException($"Both {Classes[name].Name} and {type.Name} play {name}.");
        }
    }

    public static bool Has(string name) => Classes.ContainsKey(name);

    public static T? Create(string name) => Classes.TryGetValue(name, out var type) ? (T)Activator.CreateInstance(type)! : null;
}
