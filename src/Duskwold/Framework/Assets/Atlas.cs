using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Assets;

/// <summary>A hand-made sprite atlas: name to sprite, the first entry of each name kept.</summary>
public sealed class Atlas : SceneComponent
{
    public List<SpriteData>? spritesData = new();

    private readonly Dictionary<string, Sprite> atlasDict = new(StringComparer.Ordinal);

    public void Setup()
    {
        atlasDict.Clear();
        foreach (var data in spritesData ?? [])
        {
            atlasDict.TryAdd(data.name, data.sprite);
        }
    }

    public void AddSprite(string name, Sprite sprite)
    {
        if (spritesData != null && spritesData.All(d => d.name != name))
        {
            spritesData.Add(new SpriteData(sprite, name));
        }
    }

    public Sprite? GetSprite(string name) => atlasDict.GetValueOrDefault(name);

    /// <summary>Two entries are equal when their names are.</summary>
    public sealed record SpriteData(Sprite sprite, string name)
    {
        public bool Equals(SpriteData? other) => other is not null && other.name == name;

        public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
    }
}
