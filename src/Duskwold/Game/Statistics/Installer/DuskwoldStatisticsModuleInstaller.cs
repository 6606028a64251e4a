using Duskwold.Engine.Injection;
using Duskwold.Game.Statistics.UseCases;

namespace Duskwold.Game.Statistics.Installer;

/// <summary>Binds the statistics module; until it is built, its stand-in.</summary>
public sealed class DuskwoldStatisticsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<StatisticsGameServiceStandIn>().AsSingle();
}
