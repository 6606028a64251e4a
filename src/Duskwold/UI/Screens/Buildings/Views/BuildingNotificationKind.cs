using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The buildings' notifications: a new tier (the tier it left and the one it reached), a finished queue of
/// recruits or workshop items (the building's tier, which did not change).</summary>
public sealed class BuildingNotificationKind : INotificationKind
{
    public IReadOnlyList<eNotificationType> Types { get; } =
        [eNotificationType.BUILDING_UPGRADED, eNotificationType.RECRUITMENT_QUEUE_COMPLETED, eNotificationType.WORKSHOP_QUEUE_COMPLETED];

    public NotificationUIModel Model(INotification notification) => new NotificationBuildingUIModel(notification);

    public NotificationContentState BuildPanel(SceneObject content, eNotificationType type) =>
        NotificationContentState.Element(content, type, tierChanged: type == eNotificationType.BUILDING_UPGRADED, described: true);
}
