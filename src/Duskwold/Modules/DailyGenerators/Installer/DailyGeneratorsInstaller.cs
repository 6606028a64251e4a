using Duskwold.Engine.Injection;
using Duskwold.Modules.DailyGenerators.UseCases;

namespace Duskwold.Modules.DailyGenerators.Installer;

/// <summary>Binds the daily-generators module; until it is built, its stand-in.</summary>
public sealed class DailyGeneratorsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<DailyGeneratorsGameServiceStandIn>().AsSingle();
}
