/*
 * Groups sprite names and their asset ids by packing tag in memory, then writes the whole set to
 * disk as JSON. Add creates an atlas on the first use of its tag; the index methods serve callers
 * that walk the atlases by position. Nothing reaches the file until Save is called.
 */
using Newtonsoft.Json;

namespace Duskwold.Framework.Assets;

/// <summary>The development-time sprite catalogue, written out as JSON.</summary>
public sealed class SpritesDB
{
    public const string PATH = "Assets/Resources/Atlas.json";

    public Dictionary<string, AtlasData> atlases = new(StringComparer.Ordinal);

    public int AtlasCount => atlases.Count;

    public int SpritesCount => atlases.Values.Sum(atlas => atlas.Count);

    public void Add(string packingTag, string name, string assetId)
    {
        try
        {
            if (!atlases.TryGetValue(packingTag, out var atlas))
            {
                atlas = new AtlasData { Name = packingTag };
                atlases.Add(packingTag, atlas);
            }

            // The first asset id stored under a name wins; a later one for the same name is
            // ignored silently.
            atlas.spriteAtlas.TryAdd(name, assetId);
        }
        catch (ArgumentException failure)
        {
            // A null packing tag ends up here, because the dictionary rejects null keys with a
            // subclass of ArgumentException.
            FrameworkLog.Error(failure.Message);
        }
    }

    public List<string> GetAllPackingTags() => atlases.Keys.ToList();

    public AtlasData? GetAtlasAt(int index)
    {
        if (index < 0 || index >= atlases.Count)
        {
            FrameworkLog.Error($"Index {index} is out of the catalogue's {atlases.Count} atlases.");
            return null;
        }

        // The position follows the dictionary's enumeration order, so an index should not be kept
        // across additions or deletions.
        return atlases.Values.ElementAt(index);
    }

    public void DeleteAtlas(int index)
    {
        if (GetAtlasAt(index) is { } atlas)
        {
            // Add stores each atlas under its own Name, which lets the name serve as the key here.
            atlases.Remove(atlas.Name);
        }
    }

    /// <summary>Writes the catalogue with the JSON writer's defaults, replacing an existing file.</summary>
    public void Save(string path = PATH)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
        {
            Directory.CreateDirectory(folder);
        }

        // The serializer takes public fields and readable properties, so AtlasCount and
        // SpritesCount are written beside the atlases.
        File.WriteAllText(path, JsonConvert.SerializeObject(this));
    }
}
