using Duskwold.Engine.Injection;
using Duskwold.Modules.SocialRefresh.UseCases;

namespace Duskwold.Modules.SocialRefresh.Installer;

/// <summary>Binds the social-refresh module; until it is built, its stand-in.</summary>
public sealed class SocialRefreshModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<SocialRefreshGameServiceStandIn>().AsSingle();
}
