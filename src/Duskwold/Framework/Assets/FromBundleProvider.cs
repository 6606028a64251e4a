/*
 * Turns a lower-cased asset name into a bundle id through the preferences, then loads the asset
 * from the bundle already open under that id, or opens one through the loader with the details of
 * its model row. A miss goes to the next provider. Names requested for the current scene are
 * remembered and handed to UnloadResource when an ExitSceneEvent arrives. Dispose unloads the
 * bundles still held and ends the subscription.
 */
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;

namespace Duskwold.Framework.Assets;

/// <summary>
/// Assets from downloadable bundles. A resource name maps to a bundle id through the preference store; opened
/// bundles are counted per asset handed out and unloaded when the count drops to zero.
/// </summary>
public sealed class FromBundleProvider : AssetProvider
{
    private readonly Func<string, BundleModel?> gameModel;
    private readonly PreferenceStore preferences;
    private readonly IAssetBundleLoader loader;
    private readonly List<string> toCleanOnExitSceneBundles = new();
    private readonly Subscriptions subscriptions = new();
    /// <summary>
    /// Null once the provider is disposed, so each use checks for that first.
    /// </summary>
    private Dictionary<string, BundleData>? openedBundles = new();

    /// <param name="gameModel">The bundle rows of the static model, by bundle id.</param>
    public FromBundleProvider(IMessageBus bus, Func<string, BundleModel?> gameModel, PreferenceStore preferences, IAssetBundleLoader loader)
    {
        this.gameModel = gameModel;
        this.preferences = preferences;
        this.loader = loader;
        subscriptions.Subscribe<ExitSceneEvent>(bus, OnExitScene);
    }

    public IReadOnlyList<string> ToCleanOnExitScene => toCleanOnExitSceneBundles;

    public override T? ProvideResourceByName<T>(string name, bool closeBundle = false, CleanType cleanType = CleanType.ON_EXIT_SCENE) where T : class
    {
        var key = name.ToLowerInvariant();
        var asset = Resolve<T>(key, closeBundle);
        // The next provider gets the name as the caller spelled it, not the lower-cased key, and a
        // request passed on is not remembered here for the scene exit.
        if (asset == null && NextProvider != null)
        {
            return Next<T>(name, closeBundle, cleanType);
        }

        if (cleanType == CleanType.ON_EXIT_SCENE)
        {
            // A name requested twice is listed twice, so a scene exit makes one unload call per
            // request.
            toCleanOnExitSceneBundles.Add(key);
        }

        return asset;
    }

    public override bool UnloadResource(string name)
    {
        var key = name.ToLowerInvariant();
        // An instance's name can stand in for its asset's: "Slime_Blue(Clone)" becomes
        // "slime_blue(clone)", the mark is found at 10, and "slime_blue" is left.
        var clone = key.IndexOf("(clone)", StringComparison.Ordinal);
        if (clone >= 0)
        {
            key = key[..clone];
        }

        if (openedBundles != null && openedBundles.TryGetValue(key, out var data))
        {
            data.assetsCount--;
            // With a count of 3, two calls only lower it to 2 and 1; the third reaches 0 and
            // unloads the bundle.
            if (data.assetsCount <= 0)
            {
                data.bundle.Unload(true);
                openedBundles.Remove(key);
            }

            return true;
        }

        return base.UnloadResource(key);
    }

    public override void Dispose()
    {
        foreach (var data in openedBundles?.Values ?? Enumerable.Empty<BundleData>())
        {
            data.bundle.Unload(true);
        }

        subscriptions.Clear();
        openedBundles = null;
        base.Dispose();
    }

    private T? Resolve<T>(string key, bool closeBundle) where T : class
    {
        var bundleId = BundleIdOf(key);
        if (openedBundles != null && openedBundles.TryGetValue(bundleId, out var opened))
        {
            opened.assetsCount++;
            return opened.bundle.LoadAsset<T>(key);
        }

        var bundle = Open(bundleId);
        var asset = bundle?.LoadAsset<T>(key);
        if (bundle == null || asset == null)
        {
            return null;
        }

        // A bundle closed at once is never entered in openedBundles, so it has no count and the
        // next request opens it again. One that stays open starts at 1, for the asset being
        // returned now.
        if (closeBundle)
        {
            bundle.Unload(false);
        }
        else if (openedBundles != null)
        {
            openedBundles[bundleId] = new BundleData(bundle) { assetsCount = 1 };
        }

        return asset;
    }

    private string BundleIdOf(string key) => preferences.GetString(key);

    private IAssetBundle? Open(string bundleId)
    {
        // Having no id or no model row is an ordinary miss and stays silent; only a failed load is
        // logged. Both give null, which sends the request down the chain.
        if (string.IsNullOrEmpty(bundleId) || gameModel(bundleId) is not { } model)
        {
            return null;
        }

        var bundle = loader.Load(model.URL, model.HASH, model.CRC, out var error);
        if (bundle == null)
        {
            FrameworkLog.Warning("#AssetManager# Bundle " + bundleId + " is " + error);
        }

        return bundle;
    }

    private void OnExitScene(IMessageBusEvent _)
    {
        foreach (var key in toCleanOnExitSceneBundles.ToArray())
        {
            UnloadResource(key);
        }
    }

    private sealed class BundleData(IAssetBundle bundle)
    {
        public readonly IAssetBundle bundle = bundle;
        public int assetsCount;
    }
}
