using System.Collections;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Kernel.MicroTasks;

namespace Duskwold.Framework.Assets;

/// <summary>Downloads one named bundle through the bundle cache, then hands out its assets by name or by type.</summary>
public sealed class BundleRepository
{
    private readonly RepositoryConfig config;
    private readonly IAssetBundleLoader loader;
    private IAssetBundle? assetBundle;
    private bool error = true;

    public BundleRepository(RepositoryConfig config, IAssetBundleLoader loader)
    {
        this.config = config;
        this.loader = loader;
    }

    public bool Initialized => !error;

    public Promise InitializeRepositoryTask() =>
        new MicroTaskFactory().CreateFrameRoutineMicroTask(config.monoB ?? throw new InvalidOperationException("the repository has no host component"),
            DownloadBundle, config.taskOnError);

    public Template? GetResourceByName(string name) => assetBundle is { } bundle && bundle.Contains(name) ? bundle.LoadAsset<Template>(name) : null;

    public List<T>? GetResourcesByType<T>() where T : class => assetBundle?.LoadAllAssets<T>().ToList();

    /// <summary>A failure goes through the task's error callback, so the task's follow-ups do not run after it.</summary>
    private IEnumerator DownloadBundle(Action<object> reportError)
    {
        while (!loader.IsCacheReady)
        {
            yield return null;
        }

        assetBundle = loader.Load(config.url, config.hash, config.crc, out var failure);
        error = assetBundle == null;
        if (error)
        {
            reportError(new InvalidOperationException("WWW download had an error:" + failure + " (url:" + config.url + ")"));
        }
    }
}
