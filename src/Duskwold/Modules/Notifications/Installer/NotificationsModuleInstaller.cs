using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.UseCases;

namespace Duskwold.Modules.Notifications.Installer;

/// <summary>Binds the in-game notifications module; until it is built, its stand-in.</summary>
public sealed class NotificationsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<NotificationsGameServiceStandIn>().AsSingle();
}
