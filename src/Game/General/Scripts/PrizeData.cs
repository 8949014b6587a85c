namespace Tovik;

/// <summary>One prize of the catalogue: its id and the resource path of its object template.</summary>
[Serializable]
public sealed class PrizeData
{
    public int id;
    public string prefab = "";

    public PrizeData() { }

    public PrizeData(int id, string prefab)
    {
        this.id = id;
        this.prefab = prefab;
    }

    public override string ToString() => $"{id} {prefab}";
}
