/*
 * Wires the generators into the scene's container as single instances, bound under their
 * interfaces and their own type. Saving and loading run from the save section through the
 * persistence service to the generators system, so these bindings depend on one another.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Persistence;
using Duskwold.Modules.ResourceGenerators.Services;
using Duskwold.Modules.ResourceGenerators.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.ResourceGenerators.Installer;

/// <summary>Binds the resource generators, their bonuses, their events and their "resourceGenerators" save section.</summary>
[SceneInstaller(310)]
public sealed class ResourceGeneratorModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<ResourceGeneratorsSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<ResourceGeneratorsRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<ResourceGeneratorAmountService>().AsSingle();
        container.BindInterfacesAndSelfTo<ResourceGeneratorEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<ResourceGeneratorExternalBonusesService>().AsSingle();
        container.BindInterfacesAndSelfTo<ResourceGeneratorGameUseCases>().AsSingle();
        // Registers the interface rather than the class, because the interface carries the
        // GameLoopPlace attribute with its places for initialize, tick and dispose.
        container.BindGameSystem<IResourceGeneratorGameService>();
        container.BindInterfacesAndSelfTo<ResourceGeneratorsPersistenceService>().AsSingle();
        // The section gets its persistence service by injection, through the binding just above.
        container.BindSaveSection<ResourceGeneratorsSaveSection>();
    }
}
