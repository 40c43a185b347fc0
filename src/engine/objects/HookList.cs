/*
 * Calls one per-frame hook on its components, in list order. Add marks membership with this list's
 * bit in HookedBits. Disabling removes nothing at once: Run skips stopped components, then
 * DropStopped takes them out.
 */
using System.Reflection;

namespace Bixie.Engine;

/// <summary>The components that get one per-frame hook, in the order they were enabled.</summary>
internal sealed class HookList(int index, string hookName, Action<Component> call)
{
    private readonly List<Component> components = [];
    private readonly int bit = 1 << index;

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);

    public void Add(Component component)
    {
        // One disabled and re-enabled before the next drop is still listed, so it keeps its place.
        if ((component.HookedBits & bit) != 0)
            return;
        component.HookedBits |= bit;
        components.Add(component);
    }

    public void Run()
    {
        Hooks.StartNewcomers();
        // Components that a hook adds lie beyond this count and wait for the next run.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { IsRunning: true, IsStarted: true } component)
                Guard.Run(component, call, component);
        }

        DropStopped();
    }

    public void DropStopped()
    {
        // Running A, stopped B, running C become A, C; B's cleared bit lets it be added again.
        var kept = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[kept++] = components[i];
            else
                components[i].HookedBits &= ~bit;
        }

        components.RemoveRange(kept, components.Count - kept);
    }
}
