namespace Tovik;

/// <summary>Objects handed out (<see cref="actives"/>) and idle ones waiting their turn, oldest first (<see cref="inactives"/>).</summary>
public class Pool<T> where T : class
{
    protected readonly List<T> actives = [];
    protected readonly Queue<T> inactives = new();

    /// <summary>Takes an object back; false (and nothing changes) when it is not out, so a double return cannot hand it to two users.</summary>
    public virtual bool Retrieve(T entity)
    {
        if (!actives.Remove(entity)) return false;
        inactives.Enqueue(entity);
        return true;
    }

    /// <summary>Forgets every object; the objects themselves are left alone.</summary>
    public virtual void Clear()
    {
        actives.Clear();
        inactives.Clear();
    }
}
