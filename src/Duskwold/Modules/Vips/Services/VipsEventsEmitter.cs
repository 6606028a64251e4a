using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// A visit that begins is reported ("SHOW"), raised as a notification that lasts its time-out and told to the open
/// screens; one that ends takes its notification back and is told to them too. A claimed bard is reported
/// ("WATCHED", with the chosen currency) and counted for the quests ("BARD_COUNT").
/// </summary>
public sealed class VipsEventsEmitter : IVipsEventsEmitter
{
    public const string BARD_COUNT_STATISTIC = "BARD_COUNT";

    [Inject] private INotificationsService _notifications = null!;
    [Inject] private IVipsGameplay _gameplay = null!;
    [Inject] private IAnalyticsService _analytics = null!;
    [Inject] private IOpenScreens? _screens = null;

    public void OnVipActivated(IVipController vip)
    {
        _analytics.SendDesignEventWithDaysSinceStart("SHOW", [vip.Id]);
        _notifications.NotifyWithTimeOut(vip, eNotificationType.VIP_ACTIVATED, vip.Timeout, vip.RemainingTimeGetter);
        foreach (var menu in Menus())
            menu.OnVipActivated(vip.Id);
    }

    public void OnVipDeactivated(IVipController vip)
    {
        _notifications.DismissFirst(n => ReferenceEquals(n.Source, vip) && n.NotificationType == eNotificationType.VIP_ACTIVATED);
        foreach (var menu in Menus())
            menu.OnVipDeactivated(vip.Id);
    }

    public void OnVipClaimed(IVipController vip, int rewardIndex)
    {
        if (vip is not IBardVipController bard)
            return;
        _analytics.SendDesignEvent("WATCHED", [vip.Id, bard.GetRewardSafe(rewardIndex).Id]);
        _gameplay.AddGlobalQuestStatistic(BARD_COUNT_STATISTIC);
    }

    private List<IVipRefreshMenu> Menus() => [.. _screens?.GetListeningMenus<IVipRefreshMenu>() ?? []];
}
