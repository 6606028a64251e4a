/*
 * Takes the hero's id from the notifications service and reads portrait, name, level and stars by
 * it from the heroes service at each access, so the values follow that service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>A hero whose rest ran out: the portrait, the name, the level and the stars.</summary>
public sealed class NotificationHeroRestingFinishedUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IHeroesUIModelsService? _heroes = null;
    [Inject] private NotificationsUIModelsService _notifications = null!;

    public override string MiniIcon => HudIcons.Heroes;

    /// <summary>
    /// Makes NotificationPopupController dismiss the notification as its popup hides.
    /// </summary>
    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => _notifications.GetHeroId(Source);

    public override string SourceId => Id;

    public string Icon => _heroes?.GetHeroPortrait(Id) ?? "";

    public string NameLocalized => _heroes?.GetHeroNameLocalized(Id) ?? "";

    public string LevelLocalized => _heroes?.GetHeroLevelFormatted(Id) ?? "";

    /// <summary>
    /// Null without the heroes service, where the texts above become empty strings instead.
    /// </summary>
    public HeroStarsUIModel? Stars => _heroes?.GetStarsModel(Id);
}
