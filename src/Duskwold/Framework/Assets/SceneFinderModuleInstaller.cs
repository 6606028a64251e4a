/*
 * Binds ISceneFinderService to a single SceneFinderService, so consumers can depend on the
 * interface alone.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Assets;

[SceneInstaller(90)]
public sealed class SceneFinderModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<ISceneFinderService>().To<SceneFinderService>().AsSingle();
}
