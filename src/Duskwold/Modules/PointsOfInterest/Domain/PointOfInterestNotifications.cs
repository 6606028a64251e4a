using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

public static class PointOfInterestNotifications
{
    /// <summary>The notification a point stands for while it waits on the map (<paramref name="available"/>) or once it is
    /// done; none for a point that is neither an adventure nor a dungeon.</summary>
    public static eNotificationType? Kind(IPointOfInterestController point, bool available) => point.Model.StaticModel.Gameplay switch
    {
        ePointOfInterestGameplay.Adventure => available ? eNotificationType.ADVENTURE_AVAILABLE : eNotificationType.ADVENTURE_COMPLETED,
        ePointOfInterestGameplay.Dungeon => available ? eNotificationType.DUNGEON_AVAILABLE : eNotificationType.DUNGEON_COMPLETED,
        _ => null,
    };
}
