using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>A visitor come to the village: its entry opens the visitor's popup, not the notification's.</summary>
public sealed class VipNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } = [eNotificationType.VIP_ACTIVATED];

    public NotificationUIModel Model(INotification notification) => new NotificationVipActivatedUIModel(notification);

    public NotificationContentState? BuildPanel(SceneObject content, eNotificationType type) => null;
}
