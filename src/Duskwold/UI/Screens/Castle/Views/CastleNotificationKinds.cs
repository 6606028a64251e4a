using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>A castle room's new tier: the tier it left and the one it reached, with its description.</summary>
public sealed class CastleRoomNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } = [eNotificationType.CASTLEROOM_UPGRADED];

    public NotificationUIModel Model(INotification notification) => new NotificationCastleRoomUpgradedUIModel(notification);

    public NotificationContentState BuildPanel(SceneObject content, eNotificationType type) =>
        NotificationContentState.Element(content, type, tierChanged: true, described: true);
}

/// <summary>The castle's tithe: the castle's picture and the way in.</summary>
public sealed class TitheNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } = [eNotificationType.HAS_TITHE];

    public NotificationUIModel Model(INotification notification) => new NotificationHasTitheUIModel(notification);

    public NotificationContentState BuildPanel(SceneObject content, eNotificationType type) =>
        NotificationContentState.Picture(content, type, "NOTIFICATION_GO");
}
