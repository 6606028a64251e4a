using Duskwold.Engine.Assets;

namespace Duskwold.Framework.Assets;

/// <summary>The sprites of an <see cref="Atlas"/> component; a miss goes to the next provider.</summary>
public sealed class FromAtlasProvider(Atlas atlas) : AssetProvider
{
    public Sprite? GetSprite(string name) => atlas.GetSprite(name);

    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        var sprite = atlas.GetSprite(name);
        return sprite == null ? Next<T>(name, closeBundle, cleanType) : sprite as T;
    }
}
