using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Game.Notifications;

/// <summary>The game's reminders while the game scene lives, and the start of play that turns the local notifications on.</summary>
public sealed class NotificationsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<DuskwoldNotificationGenerator>().AsSingle().NonLazy();
        container.BindSceneTask<TaskInitializeLocalPushNotifications>(SceneTaskSlot.Playing);
    }
}
