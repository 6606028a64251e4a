using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.UseCases;

namespace Duskwold.Modules.DayNightCycle.Installer;

/// <summary>Binds the day/night module; until it is built, its stand-in.</summary>
public sealed class DayNightCycleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<DayNightCycleGameServiceStandIn>().AsSingle();
}
