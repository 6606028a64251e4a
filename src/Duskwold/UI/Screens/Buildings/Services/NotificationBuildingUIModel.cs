using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A building that reached its new tier or finished its queue (recruits or workshop items): its picture, name, tier
/// (and the tier it left) and description; View leads to it. Seen once, it goes when the popup closes.
/// </summary>
public sealed class NotificationBuildingUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IBuildingsUIModelsService? _buildings = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public override string MiniIcon => Type switch
    {
        eNotificationType.RECRUITMENT_QUEUE_COMPLETED => HudIcons.Heroes,
        eNotificationType.WORKSHOP_QUEUE_COMPLETED => CurrencyValueWidget.IconPrefix + "gears",
        _ => HudIcons.Upgrade,
    };

    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => Source is IBuildingController building ? building.StaticModel.Id : NotA(Source, "building");

    public override string SourceId => Id;

    public string Icon => _buildings?.GetBuildingIcon(Id) ?? "";

    public string NameLocalized => _buildings?.GetUniqueBuildingNameLocalized(Id) ?? "";

    public string DescriptionLocalized => _buildings?.GetBuildingDescLocalized(Id) ?? "";

    public string RankLocalized => _buildings?.GetCurrentTierFormatted(Id) ?? "";

    public string BeforeRankLocalized => _buildings?.GetPreviousTierFormatted(Id) ?? "";

    public override void FillPanel(NotificationContentState panel) =>
        panel.Fill(Icon, NameLocalized, BeforeRankLocalized, RankLocalized, DescriptionLocalized);

    public override void Go()
    {
        _navigation?.NavigateToBuilding(Id);
        Dismiss();
    }
}
