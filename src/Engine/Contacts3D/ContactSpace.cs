namespace DavoZadevor.Engine.Contacts3D;

/// <summary>
/// Spheres and boxes whose overlaps are tested on demand. Each step reports the pairs that began to overlap since
/// the last step (also pairs made overlapping), ordered by sphere, then box, in the order they were added.
/// Inactive spheres and boxes are skipped and forget their overlaps, so becoming active inside reports again.
/// </summary>
public sealed class ContactSpace
{
    private readonly List<ContactSphere> spheres = [];
    private readonly List<ContactBox> boxes = [];
    private HashSet<(long, long)> touching = [];
    private HashSet<(long, long)> nextTouching = [];
    private readonly List<ContactReport> reports = [];
    private long nextOrder;

    public IReadOnlyList<ContactBox> Boxes => boxes;

    public ContactBox Add(ContactBox box)
    {
        if (box.Order < 0) box.Order = nextOrder++;
        if (!boxes.Contains(box)) boxes.Add(box);
        return box;
    }

    public ContactSphere Add(ContactSphere sphere)
    {
        if (sphere.Order < 0) sphere.Order = nextOrder++;
        if (!spheres.Contains(sphere)) spheres.Add(sphere);
        return sphere;
    }

    public void Remove(ContactBox box) => boxes.Remove(box);

    public void Remove(ContactSphere sphere) => spheres.Remove(sphere);

    public void Clear()
    {
        spheres.Clear();
        boxes.Clear();
        touching.Clear();
    }

    /// <summary>Tests every active pair; the list returned is reused by the next step.</summary>
    public IReadOnlyList<ContactReport> Step()
    {
        reports.Clear();
        nextTouching.Clear();
        foreach (var s in spheres)
        {
            if (!s.Active) continue;
            foreach (var b in boxes)
            {
                if (!b.Active || !SphereBoxTest.Overlaps(s, b)) continue;
                var key = (s.Order, b.Order);
                nextTouching.Add(key);
                if (!touching.Contains(key)) reports.Add(new ContactReport(s, b));
            }
        }
        (touching, nextTouching) = (nextTouching, touching);
        return reports;
    }
}
