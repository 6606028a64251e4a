/*
 * Binds IGlobalsSystem to a single GlobalsSystem; the IGlobalsRepository it reads has to be bound
 * separately.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.Globals;

[SceneInstaller(30)]
public sealed class GlobalsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IGlobalsSystem>().To<GlobalsSystem>().AsSingle();
}
