/*
 * Registers a single asset manager behind its interfaces and its own type, built eagerly from what
 * the container holds. Bundle rows and atlas settings are optional: without rows no bundle id
 * finds a model, so requests fall through to the atlases and resources.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Framework.Bus;

namespace Duskwold.Framework.Assets;

/// <summary>Binds the asset port to one <see cref="AssetManager"/>, made when the container starts.</summary>
public sealed class DIBundleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // A loader that is already bound wins, so a program with its own must bind it before this
        // installer runs.
        if (!container.HasBinding<IAssetBundleLoader>())
        {
            container.Bind<IAssetBundleLoader>().To<UnavailableAssetBundleLoader>().AsSingle();
        }

        container.BindInterfacesAndSelfTo<AssetManager>().FromMethod(c => new AssetManager(
            c.Resolve<IMessageBus>(),
            c.TryResolve<IBundleRows>(out var rows) ? rows : null,
            c.TryResolve<CustomAtlasSettings>(out var settings) ? settings : new CustomAtlasSettings(),
            c.Resolve<UiSystem>().Resources.Sprites,
            c.Resolve<TemplateRegistry>(),
            c.Resolve<PreferenceStore>(),
            c.Resolve<IAssetBundleLoader>())).AsSingle().NonLazy();
    }
}
