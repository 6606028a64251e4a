using Duskwold.Engine.Injection;
using Duskwold.Modules.PrestigeVillages.UseCases;

namespace Duskwold.Modules.PrestigeVillages.Installer;

/// <summary>Binds the prestige-villages module; until it is built, its stand-in.</summary>
public sealed class PrestigeInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<PrestigeGameServiceStandIn>().AsSingle();
}
