using System.Numerics;
using DavoZadevor.Engine;
using DavoZadevor.Engine.Physics;

namespace Tovik.ClawMatch;

/// <summary>The charms still on the field: a matched pair and a charm taken at the exit leave it at once.</summary>
public sealed class CharmField
{
    private readonly List<SceneObject> charms = [];

    public IReadOnlyList<SceneObject> Charms => charms;

    public void Add(SceneObject charm) => charms.Add(charm);

    public void Remove(SceneObject charm) => charms.Remove(charm);

    /// <summary>Whether <paramref name="collider"/> belongs to a charm still on the field.</summary>
    public bool Holds(Shape collider) => collider.AttachedBody is { } body && charms.Contains(body.Owner);

    /// <summary>The body of the charm nearest <paramref name="pos"/> in x and y, when closer than <paramref name="radius"/>; ties keep the first.</summary>
    public Body? FindAround(Vector3 pos, float radius)
    {
        Body? best = null;
        var bestDistance = radius * radius;
        foreach (var charm in charms)
        {
            if (!charm.IsAlive()) continue;
            var at = charm.Transform.Position;
            var distance = (at.X - pos.X) * (at.X - pos.X) + (at.Y - pos.Y) * (at.Y - pos.Y);
            if (distance >= bestDistance) continue;
            var body = charm.GetComponent<Body>();
            if (body == null) continue;
            best = body;
            bestDistance = distance;
        }
        return best;
    }
}
