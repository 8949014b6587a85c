namespace Tovik.PathFinding;

/// <summary>Turns a search's parent links into a path from the start to the end.</summary>
public class Retracer<T> where T : BaseTile<T>
{
    /// <summary>Every tile when <paramref name="full"/>, else only the end, the turning points and the start.</summary>
    public virtual List<T> RetracePath(T startNode, T endNode, T?[] parents, bool full)
    {
        var path = new List<T>();
        var previous = endNode;
        var current = endNode;
        while (current != startNode)
        {
            var parent = parents[current.id]!;
            if (full || previous.Dir(current) != current.Dir(parent)) path.Add(current);
            previous = current;
            current = parent;
        }
        path.Add(startNode);
        path.Reverse();
        return path;
    }
}
