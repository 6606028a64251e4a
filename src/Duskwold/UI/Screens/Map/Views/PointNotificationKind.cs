using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The points on the map: an adventure or a dungeon waiting or done. Points of one type are alike, so one
/// entry stands for all of them.</summary>
public sealed class PointNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } =
    [
        eNotificationType.ADVENTURE_AVAILABLE, eNotificationType.ADVENTURE_COMPLETED, eNotificationType.DUNGEON_AVAILABLE,
        eNotificationType.DUNGEON_COMPLETED,
    ];

    public bool MergesSources => true;

    public NotificationUIModel Model(INotification notification) => new NotificationPoiUIModel(notification);

    /// <summary>The point's banner, and beside it for an adventure come back the hero who went; its button goes there
    /// ("Go", "Claim", "Explore", or "View" for a dungeon done).</summary>
    public NotificationContentState BuildPanel(SceneObject content, eNotificationType type) =>
        NotificationContentState.Picture(content, type, type switch
        {
            eNotificationType.ADVENTURE_AVAILABLE => "NOTIFICATION_GO",
            eNotificationType.ADVENTURE_COMPLETED => "NOTIFICATION_CLAIM",
            eNotificationType.DUNGEON_AVAILABLE => "NOTIFICATION_EXPLORE",
            _ => NotificationContentState.ViewKey,
        }, withHero: type == eNotificationType.ADVENTURE_COMPLETED);
}
