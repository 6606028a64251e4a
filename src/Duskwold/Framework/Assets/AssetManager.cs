using Duskwold.Engine.Assets;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Assets;

/// <summary>
/// Asks a fixed chain of providers in turn: downloadable bundles, then the sprite atlases shipped with the app,
/// then the app's resources. The first that finds the asset answers.
/// </summary>
public sealed class AssetManager : IAssetProvider, IDisposable
{
    private FromResourcesFolderProvider? resourcesProvider;
    private FromBundleProvider? bundleProvider;
    private AssetProvider? nextProvider;

    public AssetManager(IMessageBus bus, IBundleRows? bundleRows, CustomAtlasSettings settings, SpriteCatalogue sprites, TemplateRegistry templates,
        PreferenceStore preferences, IAssetBundleLoader loader)
    {
        resourcesProvider = new FromResourcesFolderProvider(sprites, templates);
        bundleProvider = new FromBundleProvider(bus, id => bundleRows?.GetBundleModel(id), preferences, loader);
        var atlases = new List<string>(settings.Atlases.BuildAtlases);
        foreach (var bundleAtlas in settings.Atlases.BundleAtlasesNames)
        {
            // Opens and keeps the atlas's bundle; the atlas itself is not added to the list.
            bundleProvider.ProvideResourceByName<Sprite>(bundleAtlas, false, CleanType.MANUAL);
        }

        bundleProvider.NextProvider = new FromSpriteAtlasProvider(sprites, atlases) { NextProvider = resourcesProvider };
        nextProvider = bundleProvider;
    }

    public T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class =>
        nextProvider?.ProvideResourceByName<T>(name, closeBundle, cleanType);

    public bool UnloadResource(string name) => nextProvider?.UnloadResource(name) ?? false;

    public void Dispose()
    {
        resourcesProvider?.Dispose();
        bundleProvider?.Dispose();
        resourcesProvider = null;
        bundleProvider = null;
        nextProvider = null;
    }
}
