namespace Bixie.Engine;

/// <summary>Who gets called when. A component is on a list only if its class overrides that hook.</summary>
internal static class Hooks
{
    private static readonly HookList[] Lists = Component.CreateHookLists();
    private static readonly Dictionary<Type, HookList[]> ListsByClass = [];
    private static readonly List<Component> Newcomers = [];

    public static HookList FixedUpdate => Lists[0];

    public static HookList Update => Lists[1];

    public static HookList Animate => Lists[2];

    public static HookList LateUpdate => Lists[3];

    public static void Add(Component component)
    {
        if (!component.IsStarted)
            Newcomers.Add(component);
        foreach (var list in ListsOf(component.GetType()))
            list.Add(component);
    }

    public static void StartNewcomers()
    {
        for (var i = 0; i < Newcomers.Count; i++)
            Newcomers[i].Start();
        Newcomers.Clear();
    }

    /// <summary>Lets go at once of the components that have stopped, as the lists' next turn would.</summary>
    public static void DropStopped()
    {
        foreach (var list in Lists)
            list.DropStopped();
        Newcomers.RemoveAll(static component => component.IsDestroyed);
    }

    private static HookList[] ListsOf(Type type) => ListsByClass.TryGetValue(type, out var lists) ? lists : Learn(type);

    private static HookList[] Learn(Type type) => ListsByClass[type] = [.. Lists.Where(list => list.IsOverriddenBy(type))];
}
