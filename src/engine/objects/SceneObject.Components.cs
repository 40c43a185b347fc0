using System.Buffers;

namespace Bixie.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. On an active object it is created at once.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose members are already set, so that its creation step sees them.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component whose absence is a mistake in the content.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new ContentException($"{Path} has no {typeof(T).Name}");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInChildren<T>();
        return found;
    }

    /// <summary>Every such component on this object and below it, active or not, depth first.</summary>
    public List<T> GetAllInChildren<T>() where T : class => [.. Subtree().SelectMany(part => part.components.OfType<T>())];

    /// <summary>Calls the <see cref="CallableAttribute"/> method of that name on every component here that has one.</summary>
    /// <param name="required">Whether it is an error when no component has.</param>
    public void Send(string method, object? argument = null, bool required = true)
    {
        var received = false;
        for (var i = 0; i < components.Count && !IsDestroyed; i++)
        {
            if (CallableMethod.Find(components[i].GetType(), method, argument is not null) is not { } callable)
                continue;
            received = true;
            callable.Invoke(components[i], argument);
        }

        if (required && !received && !IsDestroyed)
            Log.Error($"{Path}: no component has a [Callable] method {method}.");
    }

    /// <summary>Whether a message of that name would reach a component here.</summary>
    public bool CanReceive(string method) =>
        components.Exists(component => CallableMethod.Find(component.GetType(), method, hasArgument: false) is not null);

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Calls back for the components now in the subtree. The callback is free to rearrange it.</summary>
    private void Visit(Action<Component> visit)
    {
        var count = CountComponents();
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        CopyComponents(snapshot, 0);
        for (var i = 0; i < count; i++)
            visit(snapshot[i]);
        ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
    }

    private int CountComponents()
    {
        var count = components.Count;
        foreach (var child in children)
            count += child.CountComponents();
        return count;
    }

    private int CopyComponents(Component[] target, int next)
    {
        components.CopyTo(target, next);
        next += components.Count;
        foreach (var child in children)
            next = child.CopyComponents(target, next);
        return next;
    }
}
