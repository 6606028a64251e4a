using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.Modules.Notifications.UseCases;

namespace Duskwold.Modules.Notifications.Installer;

/// <summary>
/// Binds the in-game notifications: the list, its factory, its listener and the game loop's handle, and the start's
/// task that has the module that knows what a start lost (the points of interest bind it) raise it again.
/// </summary>
[SceneInstaller(940)]
public sealed class NotificationsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<INotificationsFactory>().FromMethod(_ => new NotificationsFactory()).AsSingle();
        container.BindInterfacesAndSelfTo<NotificationsEventListener>().AsSingle();
        container.Bind<INotificationsService>().To<NotificationsService>().AsSingle();
        container.BindInterfacesAndSelfTo<NotificationsGameUseCases>().AsSingle();
        container.BindGameSystem<INotificationsGameService>();
        container.BindSceneTask<TaskRefreshNotifications>(SceneTaskSlot.Playing);
    }
}
