using System.Runtime.InteropServices;

namespace Bixie.Engine;

/// <summary>
/// Finds the overlaps that involve a trigger. The solver cannot: it overlooks bodies that code moves, and the skin on its
/// shapes is four widget units thick.
/// </summary>
internal sealed class TriggerFinder
{
    private readonly List<Entry> entries = [];
    private readonly List<float> leftEdges = [];

    public void Find(ContactBook contacts)
    {
        var sorted = SortFromLeft();
        for (var i = 0; i < sorted.Length; i++)
        {
            var (first, outline) = sorted[i];
            for (var j = i + 1; j < sorted.Length && sorted[j].Outline.Min.X <= outline.Max.X; j++)
            {
                var second = sorted[j].Collider;
                if (first.Body != second.Body && (first.IsTrigger || second.IsTrigger) && outline.Overlaps(sorted[j].Outline))
                    contacts.Add(new(first, second));
            }
        }

        entries.Clear();
        leftEdges.Clear();
    }

    private Span<Entry> SortFromLeft()
    {
        for (var i = 0; i < Collider2D.Running.Count; i++)
        {
            var collider = Collider2D.Running[i];
            entries.Add(new(collider, collider.Outline));
            leftEdges.Add(collider.Outline.Min.X);
        }

        var sorted = CollectionsMarshal.AsSpan(entries);
        CollectionsMarshal.AsSpan(leftEdges).Sort(sorted);
        return sorted;
    }

    private readonly record struct Entry(Collider2D Collider, Outline Outline);
}
