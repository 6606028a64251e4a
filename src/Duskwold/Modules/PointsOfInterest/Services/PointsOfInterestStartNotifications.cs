using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// The points of interest raise their notifications as their states change, and the notifications know no point; a
/// point loaded already waiting on the map or already done changes nothing, so each start raises, once, what such
/// points stand for. A notification already listed for the point and kind is kept, and nothing is dismissed here: the
/// points remove their own.
/// </summary>
public sealed class PointsOfInterestStartNotifications : IExternalNotificationsService
{
    [Inject] private INotificationsService _notifications = null!;
    [Inject] private IPointsOfInterestSystem _pointsOfInterest = null!;

    /// <summary>The adventures first, then the dungeons, each in the map's order: the strip breaks ties of one second
    /// by the order raised.</summary>
    public void RefreshNotifications()
    {
        Refresh(ePointOfInterestGameplay.Adventure);
        Refresh(ePointOfInterestGameplay.Dungeon);
    }

    private void Refresh(ePointOfInterestGameplay gameplay)
    {
        foreach (var point in _pointsOfInterest.PointsOfInterest)
        {
            if (point.Model.StaticModel.Gameplay == gameplay && Kind(point) is { } kind
                && !_notifications.Find(n => ReferenceEquals(n.Source, point) && n.NotificationType == kind).Any())
            {
                _notifications.Notify(point, kind);
            }
        }
    }

    private static eNotificationType? Kind(IPointOfInterestController point) => point.Model.State switch
    {
        ePointOfInterestState.Active => PointOfInterestNotifications.Kind(point, available: true),
        ePointOfInterestState.Completed => PointOfInterestNotifications.Kind(point, available: false),
        _ => null,
    };
}
