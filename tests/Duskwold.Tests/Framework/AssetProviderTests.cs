/*
 * Checks how an asset name is turned into a sprite or template by a chain of providers: bundles,
 * sprite atlases, then the resources folder. Atlases and resources come from a real engine, while
 * the nested Bundle and Loader stand in for downloads and count how often they are used. The
 * fields are made anew for each test, since xUnit creates an instance per test, and Dispose ends
 * the engine.
 */
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Assets;
using Duskwold.Framework.Bus;

namespace Duskwold.Tests.Framework;

public sealed class AssetProviderTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    /// <summary>
    /// A fresh temporary folder each time, so entries saved by one test cannot steer the bundle
    /// lookup in another.
    /// </summary>
    private readonly PreferenceStore _preferences = new(new DataFolder(Directory.CreateTempSubdirectory("dw-assets").FullName), new Log());
    private readonly MessageBus _bus = new();

    public void Dispose() => _engine.Dispose();

    private sealed class Bundle(params string[] names) : IAssetBundle
    {
        public int Unloads;

        public bool Contains(string name) => names.Contains(name);

        /// <summary>
        /// Makes a new one-pixel sprite for a known name; asking for a type a sprite cannot be cast
        /// to gives null. Names are compared case-sensitively, so the provider has to bring "Icon"
        /// to "icon" itself.
        /// </summary>
        public T? LoadAsset<T>(string name) where T : class => Contains(name) ? new Sprite(name, new PixelImage(1, 1)) as T : null;

        public IEnumerable<T> LoadAllAssets<T>() where T : class => names.Select(LoadAsset<T>).OfType<T>();

        public void Unload(bool unloadAllLoadedObjects) => Unloads++;
    }

    private sealed class Loader(Bundle bundle) : IAssetBundleLoader
    {
        public int Loads;

        public bool IsCacheReady => true;

        /// <summary>
        /// Hands out the same bundle whatever the arguments, so Loads shows whether the provider
        /// reuses an open bundle.
        /// </summary>
        public IAssetBundle? Load(string url, UInt128 hash, uint crc, out string? error)
        {
            Loads++;
            error = null;
            return bundle;
        }
    }

    /// <summary>
    /// This is the engine's own catalogue, so a sprite added here is also seen by whatever else
    /// reads it from the engine.
    /// </summary>
    private SpriteCatalogue Sprites => _engine.Ui.Resources.Sprites;

    [Fact]
    public void Without_bundles_the_chain_answers_from_the_atlases_then_the_resources()
    {
        var templates = _engine.Templates;
        templates.Register("Views/Card", () => new SceneObject("Card"));
        var manager = new AssetManager(_bus, null, new CustomAtlasSettings(), Sprites, templates, _preferences, new UnavailableAssetBundleLoader());
        Assert.NotNull(manager.ProvideResourceByName<Template>("Views/Card"));
        Assert.Null(manager.ProvideResourceByName<Template>("Views/Nothing"));
        // The template did not come from a bundle, so there is nothing to unload and the answer is
        // false.
        Assert.False(manager.UnloadResource("Views/Card"));
        Assert.Equal("ui_panel", manager.ProvideResourceByName<Sprite>("ui_panel")!.Name);
        // The name exists, but as a sprite: the requested type has to match too.
        Assert.Null(manager.ProvideResourceByName<Template>("ui_panel"));
        var onlyOtherAtlas = new AssetManager(_bus, null, new CustomAtlasSettings { Atlases = { BuildAtlases = ["elsewhere"] } }, Sprites, _engine.Templates, _preferences, new UnavailableAssetBundleLoader());
        // The only listed atlas does not hold the sprite, so the request falls through to the
        // resources, which find it.
        Assert.Equal("ui_panel", onlyOtherAtlas.ProvideResourceByName<Sprite>("ui_panel")!.Name);
    }

    /// <summary>
    /// Two sprites share a name, so the order of the atlas list alone decides which is returned. An
    /// unknown atlas is skipped, and a sprite whose atlas is not listed is not found even though
    /// the catalogue has it.
    /// </summary>
    [Fact]
    public void The_atlases_are_asked_in_list_order()
    {
        Sprites.Add(new Sprite("twin", new PixelImage(1, 1), "first"));
        Sprites.Add(new Sprite("twin", new PixelImage(2, 2), "second"));
        var provider = new FromSpriteAtlasProvider(Sprites, ["elsewhere", "second", "first"]);
        Assert.Equal("second", provider.ProvideResourceByName<Sprite>("twin")!.Atlas);
        Assert.Equal("first", new FromSpriteAtlasProvider(Sprites, ["first", "second"]).ProvideResourceByName<Sprite>("twin")!.Atlas);
        Assert.Null(new FromSpriteAtlasProvider(Sprites, ["elsewhere"]).ProvideResourceByName<Sprite>("twin"));
    }

    [Fact]
    public void The_installer_binds_the_asset_port_to_the_one_manager()
    {
        // The child container reaches the engine's services through its parent; the bus and the
        // preferences are bound here before the manager is resolved.
        var container = new DiContainer(_engine.ProjectContainer);
        container.BindInstance<IMessageBus>(_bus);
        container.BindInstance(_preferences);
        container.Install(new DIBundleInstaller());
        var assets = container.Resolve<IAssetProvider>();
        Assert.Same(container.Resolve<AssetManager>(), assets);
        Assert.Equal("ui_panel", assets.ProvideResourceByName<Sprite>("ui_panel")!.Name);
        Assert.False(assets.UnloadResource("ui_panel"));
    }

    [Fact]
    public void A_bundle_opened_twice_needs_two_unloads_and_clone_names_count_down_the_original()
    {
        var bundle = new Bundle("icon");
        var loader = new Loader(bundle);
        // Stores the entry for this asset name, which the test below leaves out.
        _preferences.SetString("icon", "icon");
        var provider = new FromBundleProvider(_bus, _ => new BundleModel { name = "icon", url = "http://127.0.0.1/b", hash = "0", crc = "0" }, _preferences, loader);
        Assert.NotNull(provider.ProvideResourceByName<Sprite>("Icon"));
        Assert.NotNull(provider.ProvideResourceByName<Sprite>("icon"));
        Assert.Equal(1, loader.Loads);
        // Two requests opened the bundle once but count as two uses. The clone suffix and the
        // capital are stripped, so this lowers the count of "icon" from 2 to 1 and the bundle
        // stays loaded; the next unload releases it.
        Assert.True(provider.UnloadResource("Icon(Clone)"));
        Assert.Equal(0, bundle.Unloads);
        Assert.True(provider.UnloadResource("icon"));
        Assert.Equal(1, bundle.Unloads);
        // The list still holds the name twice after both unloads.
        Assert.Equal(["icon", "icon"], provider.ToCleanOnExitScene);
    }

    [Fact]
    public void A_name_without_a_bundle_entry_never_opens_a_bundle()
    {
        var loader = new Loader(new Bundle("x"));
        var provider = new FromBundleProvider(_bus, _ => new BundleModel(), _preferences, loader)
        {
            NextProvider = new FromResourcesFolderProvider(Sprites, _engine.Templates),
        };
        // The result does not matter here: the next provider takes the request, and only the
        // untouched loader is checked.
        provider.ProvideResourceByName<Template>("anything");
        Assert.Equal(0, loader.Loads);
    }
}
