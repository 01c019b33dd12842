/*
 * Keeps enabled colliders in one list per role and, in Step, turns overlaps of triggers and bodies
 * into enter and exit notices. Step places the bodies once, Compare updates a trigger's Contacts
 * and queues what changed, and Deliver then calls the handlers on the trigger's node. Colliders
 * join and leave the lists as they are enabled and disabled, and the generation kept with each
 * contact and notice reveals one that was switched off and on in between.
 */
namespace Velmora.Engine;

/// <summary>Tests every trigger against every body once a frame, so even the briefest area gets its entries.</summary>
public static class Overlaps
{
    /// <summary>
    /// Indexed by the numeric value of ColliderRole, so a new role needs another list here.
    /// </summary>
    private static readonly List<Collider>[] ByRole = [[], [], []];
    private static readonly List<PlacedShape> BodyShapes = [];
    private static readonly List<Notice> Notices = [];

    /// <summary>The first enabled pickable collider that holds a world point.</summary>
    public static Collider? Pick(Vector2 point) => Of(ColliderRole.Pickable).Find(collider => collider.Contains(point));

    internal static void Add(Collider collider) => Of(collider.Role).Add(collider);

    internal static void Remove(Collider collider) => Of(collider.Role).Remove(collider);

    internal static void Step()
    {
        if (Of(ColliderRole.Trigger).Count == 0)
        {
            return;
        }

        BodyShapes.Clear();
        foreach (var body in Of(ColliderRole.Body))
        {
            // Keeps the order of the body list, because Compare pairs the two by index; handlers,
            // which could change that list, wait until the tests are over.
            BodyShapes.Add(body.Place());
        }

        foreach (var trigger in Of(ColliderRole.Trigger))
        {
            Compare(trigger);
        }

        // Handlers enable and disable colliders, so they run only after all the tests.
        foreach (var notice in Notices)
        {
            Log.Guard(notice, Deliver);
        }

        Notices.Clear();
    }

    private static List<Collider> Of(ColliderRole role) => ByRole[(int)role];

    private static void Compare(Collider trigger)
    {
        var shape = trigger.Place();
        var contacts = trigger.Contacts;
        // Runs backwards because RemoveAt shifts the later entries. Exits are queued before
        // entries: a body held at generation 1 that is now at 2, still inside, gets an exit and
        // then a new entry.
        for (var index = contacts.Count - 1; index >= 0; index--)
        {
            var (body, generation) = contacts[index];
            var placed = body.Place();
            if (!body.IsActiveAndEnabled || body.Generation != generation || !shape.Touches(placed.Center, placed.Radius))
            {
                contacts.RemoveAt(index);
                Notices.Add(new Notice(trigger, trigger.Generation, body, Entered: false));
            }
        }

        var bodies = Of(ColliderRole.Body);
        for (var index = 0; index < bodies.Count; index++)
        {
            var contact = (bodies[index], bodies[index].Generation);
            if (shape.Touches(BodyShapes[index].Center, BodyShapes[index].Radius) && !contacts.Contains(contact))
            {
                contacts.Add(contact);
                Notices.Add(new Notice(trigger, trigger.Generation, bodies[index], Entered: true));
            }
        }
    }

    private static void Deliver(Notice notice)
    {
        var (trigger, generation, body, entered) = notice;
        // A trigger that was disabled after the test has cleared its Contacts, so its notices are
        // dropped even if it is enabled again.
        if (!trigger.IsActiveAndEnabled || trigger.Generation != generation)
        {
            return;
        }

        if (entered && !body.IsActiveAndEnabled)
        {
            // An earlier notice removed the body. It gets no entry, so it must get no exit either.
            trigger.Contacts.Remove((body, body.Generation));
            return;
        }

        var components = trigger.Node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (entered)
            {
                (components[index] as IOverlapHandler)?.OnOverlapEnter(body);
            }
            else
            {
                (components[index] as IOverlapHandler)?.OnOverlapExit(body);
            }
        }
    }

    private readonly record struct Notice(Collider Trigger, int Generation, Collider Body, bool Entered);
}
