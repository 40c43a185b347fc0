using System.Collections;

namespace Bixie.Engine;

/// <summary>Copies a tree of objects with what content could have set on them. References within it lead into the copy.</summary>
internal sealed class Cloner
{
    private readonly Dictionary<Entity, Entity> copies = [];

    public static SceneObject Copy(SceneObject original)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyTree(original);
        foreach (var (from, to) in cloner.copies)
        {
            if (from is Component)
                cloner.CopyMembers(from, to);
        }

        return copy;
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = original.CopyWithoutParts();
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add(ContentClasses.CreateComponent(component.GetType(), component.Source));
        foreach (var child in original.Children)
            CopyTree(child).Link(copy, scene: null);
        return copy;
    }

    private void CopyMembers(object from, object to)
    {
        foreach (var member in Member.AllOf(from.GetType()))
            member.Set(to, CopyValue(member.Get(from)));
    }

    private object? CopyValue(object? value) => value switch
    {
        Entity entity => copies.GetValueOrDefault(entity, entity),
        IList list when list is Array || list.GetType().IsListClass() =>
            Collections.Create(list.GetType(), [.. list.Cast<object?>().Select(CopyValue)]),
        IHoldsReferences holder => CopyHolder(holder),
        _ => value,
    };

    private object CopyHolder(object holder)
    {
        var copy = Activator.CreateInstance(holder.GetType(), nonPublic: true)!;
        CopyMembers(holder, copy);
        return copy;
    }
}

/// <summary>Marks a data class that points at scene objects, so that a clone gets its own. Other data is shared.</summary>
public interface IHoldsReferences;
