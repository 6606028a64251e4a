/*
 * Binds IDynamicIdsSystem to a single DynamicIdsSystem, so callers resolving it here share one id
 * counter.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.DynamicIds;

[SceneInstaller(240)]
public sealed class DynamicIdsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IDynamicIdsSystem>().To<DynamicIdsSystem>().AsSingle();
}
