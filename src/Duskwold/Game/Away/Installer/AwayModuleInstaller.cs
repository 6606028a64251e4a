/*
 * Wires the away module by installing the domain bindings and then binding the services around
 * them. Each binding is a single instance, so consumers of one interface share its state.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;
using Duskwold.Game.Away.UseCases;

namespace Duskwold.Game.Away.Installer;

/// <summary>Binds the time away and the welcome back; the army it counts is the battles', the welcome-back screen (<c>IWelcomeBackMenu</c>) the UI's.</summary>
[SceneInstaller(200)]
public sealed class AwayModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new AwayDomainInstaller());
        // Binding the class under its interfaces and itself gives each consumer the same object,
        // which matters where a result is kept for later reading, as
        // IAwayGameService.SimulationResult is.
        container.BindInterfacesAndSelfTo<AwayGameUseCases>().AsSingle();
        container.Bind<IAwayTimeService>().To<DuskwoldAwayTimeService>().AsSingle();
        container.Bind<IAwaySimulatorService>().To<DuskwoldAwaySimulatorService>().AsSingle();
        container.Bind<IAwayBonusesService>().To<AwayBonusesService>().AsSingle();
        container.Bind<IAwayRaidersService>().To<AwayRaidersUseCases>().AsSingle();
        container.Bind<IAwayTutorialsService>().To<AwayTutorialsService>().AsSingle();
        container.Bind<IAwayStockService>().To<AwayArmyStockService>().AsSingle();
        container.Bind<IAwayAttackReportMail>().To<AwayAttackReportMail>().AsSingle();
    }
}
