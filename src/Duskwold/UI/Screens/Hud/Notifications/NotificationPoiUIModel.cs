using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// An adventure or a dungeon on the map: the point's own picture and, for an adventure come back, the portrait of the
/// hero who went. It stays after the popup closes: the point takes it away when its state moves on.
/// </summary>
public sealed class NotificationPoiUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IHeroesSystem? _heroes = null;
    [Inject(Optional = true)] private IHeroesUIModelsService? _heroModels = null;

    public override string MiniIcon => HudIcons.Map;

    public IPointOfInterestController? GetPoi()
    {
        if (Source is IPointOfInterestController point)
            return point;
        FrameworkLog.Error("Not valid source as a POI");
        return null;
    }

    /// <summary>The point's banner, as its popup on the map shows it; empty when the source is no point.</summary>
    public string Banner => GetPoi()?.Model.StaticModel.Banner ?? "";

    /// <summary>The portrait of the hero sent on this adventure; empty for the other kinds and when nobody went.</summary>
    public string HeroIcon => Type == eNotificationType.ADVENTURE_COMPLETED && GetPoi() is { } point && _heroModels != null
        && _heroes?.TryFindHeroAssignedTo(eHeroAssignment.Adventure, point.Model.StaticModel.Id, out var hero) == true
        ? _heroModels.GetHeroPortrait(hero.Id) : "";
}
