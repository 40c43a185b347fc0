/*
 * Writes the contact callbacks of its object into a list as text, in the order they arrive.
 * Contacts that go on are merely counted, since they come once a step, and a test can hook into
 * the moment a trigger contact begins.
 */
namespace Bixie.Engine.Tests;

public sealed class ContactRecorder : Component, ITriggerBegin, ITriggerGoesOn, ITriggerEnd, ICollisionBegin
{
    public List<string> Events { get; } = [];

    public int StepsInContact { get; private set; }

    public Vector2 LastPoint { get; private set; }

    public Action<Collider2D>? Begun { get; set; }

    public static ContactRecorder On(string path) => Scenes.Find(path)!.GetOrAdd<ContactRecorder>();

    public void OnTriggerBegin(Collider2D other)
    {
        Events.Add($"begin {other.Owner.Name}");
        // Runs after the entry is made, so the event is kept even if the hook destroys or moves
        // objects.
        Begun?.Invoke(other);
    }

    public void OnTriggerGoesOn(Collider2D other) => StepsInContact++;

    public void OnTriggerEnd(Collider2D other) => Events.Add($"end {other.Owner.Name}");

    public void OnCollisionBegin(Collider2D other, Vector2 point)
    {
        Events.Add($"hit {other.Owner.Name}");
        LastPoint = point;
    }
}
