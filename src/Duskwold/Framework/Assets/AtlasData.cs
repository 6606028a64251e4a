namespace Duskwold.Framework.Assets;

/// <summary>One packing tag of the development sprite catalogue: sprite name to asset id.</summary>
public sealed class AtlasData
{
    public string Name = string.Empty;
    public Dictionary<string, string> spriteAtlas = new(StringComparer.Ordinal);

    public int Count => spriteAtlas.Count;

    public string GetGUIDAt(int index) => spriteAtlas.Values.ElementAt(index);

    public bool Delete(string name) => spriteAtlas.Remove(name);

    public void Delete(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            spriteAtlas.Remove(name);
        }
    }
}
