/*
 * Binds the VIP services as single instances, so the system, the controller and the figure pool
 * share one state. VipsFactory resolves the bound IVipController entries into the list that
 * VipsSystem drives, so a controller not bound here never ticks.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Services;
using Duskwold.Modules.Vips.UseCases;

namespace Duskwold.Modules.Vips.Installer;

/// <summary>The VIP visitors: the bard, his visits and rewards, and his figure in the village (which the content paints).</summary>
[SceneInstaller(710)]
public sealed class VipsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IVipsSystem>().To<VipsSystem>().AsSingle();
        Container.Bind<ICastleEnteredListener>().To<VipsCastleListener>().AsSingle();
        Container.Bind<IVipsDataProvider>().To<VipsDataProvider>().AsSingle();
        Container.Bind<IVipsTutorialsService>().To<VipsTutorialsService>().AsSingle();
        Container.Bind<IVipsEventsEmitter>().To<VipsEventsEmitter>().AsSingle();
        Container.Bind<IVipsFactory>().To<VipsFactory>().AsSingle();
        Container.Bind<IVipsCurrencyService>().To<VipsCurrencyService>().AsSingle();
        Container.Bind<IVipsCharacterService>().To<VipsCharactersService>().AsSingle();
        // Bound by its class because VipsCharactersService injects it directly; a second instance
        // would not see the figures waiting in the first.
        Container.Bind<VipsCharactersPoolService>().AsSingle();
        // Being single, the same controller comes back from a repeated CreateVips, so its
        // Initialize has to reset the visit.
        Container.Bind<IVipController>().To<BardVipController>().AsSingle();
        Container.BindInterfacesAndSelfTo<VipsGameUseCases>().AsSingle();
        Container.BindGameSystem<IVipsGameService>();
    }
}
