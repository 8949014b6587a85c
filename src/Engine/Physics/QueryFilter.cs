namespace DavoZadevor.Engine.Physics;

/// <summary>
/// Which shapes a query may report: those on a layer of <see cref="LayerMask"/>, sensors unless told not to.
/// The default filter takes everything.
/// </summary>
public readonly struct QueryFilter
{
    // Kept inverted so that default(QueryFilter) and new QueryFilter() mean "everything", not "nothing".
    private readonly int skippedLayers;
    private readonly bool skipSensors;

    public QueryFilter(int layerMask = PhysicsLayers.Everything, bool includeSensors = true)
    {
        skippedLayers = ~layerMask;
        skipSensors = !includeSensors;
    }

    public int LayerMask => ~skippedLayers;

    public bool IncludeSensors => !skipSensors;

    internal bool Accepts(Shape shape) =>
        (skippedLayers & PhysicsLayers.Bit(shape.Owner.Layer)) == 0 && (!skipSensors || !shape.IsSensor);
}
