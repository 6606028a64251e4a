/*
 * Registers the gems multiplier with its persistence, events, output modifier and game system. The
 * service is a single instance, so the timer that is ticked is also the one that is saved and that
 * sets the producers' output.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Modules.GemsMultiplier.Services;
using Duskwold.Modules.GemsMultiplier.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.GemsMultiplier.Installer;

[SceneInstaller(650)]
public sealed class GemsMultiplierModuleInstaller : Engine.Injection.Installer
{
    /// <summary>The id the producers' output resolver asks its gems multiplier under.</summary>
    public const string OutputModifierId = "OUTPUT_AMOUNT_GEMS_X2";

    public override void InstallBindings()
    {
        Container.Bind<IGemsMultiplierService>().To<GemsMultiplierService>().AsSingle();
        Container.Bind<IGemsMultiplierPersistenceService>().To<GemsMultiplierPersistenceService>().AsSingle();
        Container.Bind<IGemsMultiplierEventsEmitter>().To<GemsMultiplierEventsEmitter>().AsSingle();
        // Bound under an id because several bonuses can share this interface; a resolver must ask
        // with the same id to get this one.
        Container.Bind<Duskwold.Framework.Shared.Bonuses.IBonusModifierProvider>().WithId(OutputModifierId).To<OutputAmountGemsMultiplierModifierProvider>().AsSingle();
        // The section gets the persistence service bound above injected, so the two bindings
        // belong together.
        Container.BindSaveSection<GemsMultipliersSaveSection>();
        Container.BindInterfacesAndSelfTo<GemsMultiplierGameUseCases>().AsSingle();
        Container.BindGameSystem<IGemsMultiplierGameService>();
    }
}
