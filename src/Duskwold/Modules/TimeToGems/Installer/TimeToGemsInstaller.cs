using Duskwold.Engine.Injection;
using Duskwold.Modules.TimeToGems.UseCases;

namespace Duskwold.Modules.TimeToGems.Installer;

/// <summary>Binds the time-to-gems module; until it is built, its stand-in.</summary>
public sealed class TimeToGemsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<TimeToGemsServiceStandIn>().AsSingle();
}
