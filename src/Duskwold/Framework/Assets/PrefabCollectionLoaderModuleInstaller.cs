using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Assets;

public sealed class PrefabCollectionLoaderModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<PrefabCollectionLoaderFactory>().AsSingle();
}
