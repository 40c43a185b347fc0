/*
 * Sorts each step's contacts into begun, lasting and ended, then calls the listeners on both
 * objects. All of a step's contacts must go in through Add before Deliver runs. Add takes each one
 * it finds again out of the earlier set, so whatever remains there has ended. Deliver finally
 * swaps the two dictionaries, which makes this step the one to compare with next time.
 */
namespace Bixie.Engine;

/// <summary>Compares the contacts of a step with those of the one before, and tells both objects of each.</summary>
internal sealed class ContactBook
{
    private readonly List<Contact> begun = [];
    private readonly List<Contact> lasting = [];
    private Dictionary<(int, int, bool), Contact> earlier = [];
    private Dictionary<(int, int, bool), Contact> current = [];

    private enum Phase
    {
        Begin,
        GoOn,
        End,
    }

    public void Add(Contact contact)
    {
        // A pair reported twice in a step counts once, since the second Add fails here and changes
        // no list.
        if (current.TryAdd(contact.Key, contact))
            (earlier.Remove(contact.Key) ? lasting : begun).Add(contact);
    }

    public void Deliver()
    {
        // A ball that reaches two others in one step should hear of the one it hit squarely first.
        begun.Sort(static (a, b) => (a.Gap, a.Key).CompareTo((b.Gap, b.Key)));

        foreach (var (_, contact) in earlier)
            TellBoth(contact, Phase.End);
        foreach (var contact in begun)
            TellBoth(contact, Phase.Begin);
        foreach (var contact in lasting)
            TellBoth(contact, Phase.GoOn);

        earlier.Clear();
        begun.Clear();
        lasting.Clear();
        (earlier, current) = (current, earlier);
    }

    /// <summary>
    /// Ends are told even when a collider no longer runs, because disabling one is itself a way for
    /// a contact to end.
    /// </summary>
    private static void TellBoth(Contact contact, Phase phase)
    {
        // An earlier callback of this step may have taken one of them away.
        if (phase != Phase.End && !(contact.First.IsRunning && contact.Second.IsRunning))
            return;
        Tell(contact.First.Owner, contact.Second, contact.Point, phase);
        Tell(contact.Second.Owner, contact.First, contact.Point, phase);
    }

    private static void Tell(SceneObject owner, Collider2D other, Vector2? point, Phase phase)
    {
        // A callback may change the components, so the count is read again on each turn.
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is { IsRunning: true } listener)
                Guard.Run(new Notice(listener, other, point, phase), static notice => notice.Hand(), listener);
        }
    }

    private readonly record struct Notice(Component Listener, Collider2D Other, Vector2? Point, Phase Phase)
    {
        public void Hand()
        {
            // Only triggers carry no point. Solid contacts that last or end match no case, so
            // nobody hears of them.
            switch (Phase, Point)
            {
                case (Phase.Begin, { } point):
                    (Listener as ICollisionBegin)?.OnCollisionBegin(Other, point);
                    break;
                case (Phase.Begin, null):
                    (Listener as ITriggerBegin)?.OnTriggerBegin(Other);
                    break;
                case (Phase.GoOn, null):
                    (Listener as ITriggerGoesOn)?.OnTriggerGoesOn(Other);
                    break;
                case (Phase.End, null):
                    (Listener as ITriggerEnd)?.OnTriggerEnd(Other);
                    break;
            }
        }
    }
}
