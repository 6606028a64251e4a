/*
 * Binds the nested PrefabCollectionLoader.Factory as a single instance, so consumers can create
 * loaders with their own folder and prefix.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Assets;

[SceneInstaller(230)]
public sealed class PrefabCollectionLoaderModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<PrefabCollectionLoader.Factory>().AsSingle();
}
