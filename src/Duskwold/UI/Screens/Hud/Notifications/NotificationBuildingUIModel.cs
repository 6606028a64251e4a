using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// A building that reached its new tier or finished its queue (recruits or workshop items): its picture, name, tier
/// (and the tier it left) and description. Seen once, it goes when the popup closes.
/// </summary>
public sealed class NotificationBuildingUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IBuildingsUIModelsService? _buildings = null;
    [Inject] private NotificationsUIModelsService _notifications = null!;

    public override string MiniIcon => Type switch
    {
        eNotificationType.RECRUITMENT_QUEUE_COMPLETED => HudIcons.Heroes,
        eNotificationType.WORKSHOP_QUEUE_COMPLETED => CurrencyValueWidget.IconPrefix + "gears",
        _ => HudIcons.Upgrade,
    };

    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => _notifications.GetBuildingId(Source);

    public override string SourceId => Id;

    public string Icon => _buildings?.GetBuildingIcon(Id) ?? "";

    public string NameLocalized => _buildings?.GetUniqueBuildingNameLocalized(Id) ?? "";

    public string DescriptionLocalized => _buildings?.GetBuildingDescLocalized(Id) ?? "";

    public string RankLocalized => _buildings?.GetCurrentTierFormatted(Id) ?? "";

    public string BeforeRankLocalized => _buildings?.GetPreviousTierFormatted(Id) ?? "";
}
