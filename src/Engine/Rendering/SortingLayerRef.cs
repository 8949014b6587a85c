namespace DavoZadevor.Engine.Rendering;

/// <summary>A sorting layer picked by name, with its index cached until the layers are redefined.</summary>
internal struct SortingLayerRef
{
    private string? name;
    private int index;
    private int version;

    public string Name
    {
        readonly get => name ?? SortingLayers.Default;
        set
        {
            index = SortingLayers.IndexOf(value);
            version = SortingLayers.Version;
            name = value;
        }
    }

    public int Index
    {
        get
        {
            if (version != SortingLayers.Version)
            {
                index = SortingLayers.IndexOrDefault(Name);
                version = SortingLayers.Version;
            }
            return index;
        }
    }
}
