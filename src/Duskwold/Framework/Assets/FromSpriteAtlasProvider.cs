using Duskwold.Engine.Assets;

namespace Duskwold.Framework.Assets;

/// <summary>
/// The sprite atlases shipped with the app, in list order (every atlas of the catalogue when the list is empty).
/// A name an atlas holds, asked for as another type, gives null without trying further.
/// </summary>
public sealed class FromSpriteAtlasProvider(SpriteCatalogue sprites, IReadOnlyList<string> atlases) : AssetProvider
{
    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        var sprite = sprites.Contains(name) ? sprites.Get(name) : null;
        if (sprite != null && (atlases.Count == 0 || atlases.Contains(sprite.Atlas)))
        {
            return sprite as T;
        }

        return Next<T>(name, closeBundle, cleanType);
    }
}
