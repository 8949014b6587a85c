using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Turns Aether's touching contacts, read after each step, into enter, stay and exit events per pair of shapes
/// (a shape cut into pieces touches through several contacts but is one pair). Judging by the state after the
/// step, not by Aether's begin and end callbacks, means a fixture rebuilt between steps, whose contact Aether
/// drops and finds again before the next solve, fires nothing. Events wait in a list until the step is over.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> pairs = [];
    private readonly List<ContactPair> active = [];
    private readonly Stack<ContactPair> spare = [];
    // Pairs that ended this step; their exit events still need the shapes until delivered.
    private readonly List<ContactPair> ended = [];
    private readonly List<ContactEvent> events = [];
    private readonly List<ContactEvent> delivering = [];
    private int step;

    public ContactTracker() => BeginContact = OnBeginContact;

    public BeginContactDelegate BeginContact { get; }

    public bool TryGetEntered(Shape a, Shape b, out ContactPair pair) =>
        pairs.TryGetValue(CollisionRules.PairKey(a, b), out pair!) && pair.Entered;

    public void Update(AetherWorld world)
    {
        step++;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var pair = GetOrAdd((Shape)c.FixtureA.Tag, (Shape)c.FixtureB.Tag);
            if (pair.SeenStep == step && pair.PointCount > 0) continue;
            pair.SeenStep = step;
            Capture(pair, c);
        }

        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.Removed)
            {
                ended.Add(pair);
                continue;
            }
            if (pair.SeenStep != step)
            {
                if (pair.Entered) events.Add(new ContactEvent(ContactPhase.Exit, pair, Vector2.Zero));
                Unlink(pair);
                ended.Add(pair);
                continue;
            }
            if (pair.Entered)
            {
                events.Add(new ContactEvent(ContactPhase.Stay, pair, RelativeVelocity(pair)));
            }
            else
            {
                pair.Entered = true;
                events.Add(new ContactEvent(ContactPhase.Enter, pair, pair.HasEnterVelocity ? pair.EnterVelocity : RelativeVelocity(pair)));
            }
            active[kept++] = pair;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    /// <summary>Ends every pair of a shape leaving the simulation; the exits go out with the next step's events.</summary>
    public void Remove(Shape shape)
    {
        for (var i = shape.Pairs.Count - 1; i >= 0; i--)
        {
            var pair = shape.Pairs[i];
            if (pair.Entered) events.Add(new ContactEvent(ContactPhase.Exit, pair, Vector2.Zero));
            Unlink(pair);
            pair.Removed = true;
        }
    }

    /// <summary>Hands the queued events to the handlers; events raised meanwhile wait for the next delivery.</summary>
    public void Deliver()
    {
        delivering.AddRange(events);
        events.Clear();
        try
        {
            foreach (var e in delivering) ContactDelivery.Deliver(e);
        }
        finally
        {
            delivering.Clear();
            foreach (var pair in ended)
            {
                pair.Release();
                spare.Push(pair);
            }
            ended.Clear();
        }
    }

    private ContactPair GetOrAdd(Shape a, Shape b)
    {
        var key = CollisionRules.PairKey(a, b);
        if (pairs.TryGetValue(key, out var pair)) return pair;
        pair = spare.Count > 0 ? spare.Pop() : new ContactPair();
        if (a.Id < b.Id) pair.Reset(a, b, key);
        else pair.Reset(b, a, key);
        pairs.Add(key, pair);
        active.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void Unlink(ContactPair pair)
    {
        pairs.Remove(pair.Key);
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
    }

    private static void Capture(ContactPair pair, AetherContact c)
    {
        c.GetWorldManifold(out var normal, out var points);
        var n = normal.ToEngine();
        pair.Normal = c.FixtureA.Tag == pair.A ? n : -n;
        pair.PointCount = c.Manifold.PointCount;
        pair.Point0 = points[0].ToEngine();
        pair.Point1 = points[1].ToEngine();
    }

    private static Vector2 RelativeVelocity(ContactPair pair)
    {
        var at = pair.PointCount > 0 ? pair.Point0.ToAether() : pair.A.HostNative!.WorldCenter;
        var va = pair.A.HostNative!.GetLinearVelocityFromWorldPoint(ref at);
        var vb = pair.B.HostNative!.GetLinearVelocityFromWorldPoint(ref at);
        return (va - vb).ToEngine();
    }

    private bool OnBeginContact(AetherContact c)
    {
        var pair = GetOrAdd((Shape)c.FixtureA.Tag, (Shape)c.FixtureB.Tag);
        Capture(pair, c);
        pair.EnterVelocity = RelativeVelocity(pair);
        pair.HasEnterVelocity = true;
        return true;
    }
}
