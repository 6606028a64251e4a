using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Assets;

public sealed class SceneFinderModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ISceneFinderService>().To<SceneFinderService>().AsSingle();
}
