using Duskwold.Engine.Assets;

namespace Duskwold.Framework.Assets;

/// <summary>
/// The sprite atlases shipped with the app, asked in list order (every atlas of the catalogue when the list is
/// empty): the first that holds the name answers. A name an atlas holds, asked for as another type, gives null
/// without trying further.
/// </summary>
public sealed class FromSpriteAtlasProvider(SpriteCatalogue sprites, IReadOnlyList<string> atlases) : AssetProvider
{
    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        var sprite = atlases.Count == 0 ? sprites.TryGet(null, name) : atlases.Select(atlas => sprites.TryGet(atlas, name)).FirstOrDefault(found => found != null);
        return sprite != null ? sprite as T : Next<T>(name, closeBundle, cleanType);
    }
}
