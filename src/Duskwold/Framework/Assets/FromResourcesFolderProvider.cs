using Duskwold.Engine.Assets;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Assets;

/// <summary>The app's own resources by path name: sprites from the procedural sprite catalogue, templates from the registry.</summary>
public sealed class FromResourcesFolderProvider(SpriteCatalogue sprites, TemplateRegistry templates) : AssetProvider
{
    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        object? found = typeof(T).IsAssignableFrom(typeof(Sprite)) && sprites.Contains(name) ? sprites.Get(name)
            : typeof(T) == typeof(Template) ? templates.Find(name)
            : null;
        return found as T ?? Next<T>(name, closeBundle, cleanType);
    }
}
