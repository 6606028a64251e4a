/*
 * Presents a notification whose source is a hero controller. Id is taken from that source, and the
 * portrait, name, level and stars are looked up by it on each read, so they follow the hero's
 * present state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>A hero whose rest ran out: the portrait, the name, the level and the stars; View leads to the hero.</summary>
public sealed class NotificationHeroRestingFinishedUIModel(INotification notification) : NotificationUIModel(notification)
{
    /// <summary>
    /// Both services may be absent: the texts then read empty, the stars null, and Go only
    /// dismisses.
    /// </summary>
    [Inject(Optional = true)] private IHeroesUIModelsService? _heroes = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public override string MiniIcon => HudIcons.Heroes;

    public override bool ShouldBeDismissedAfterClose => true;

    public string Id => Source is IHeroController hero ? hero.Id : NotA(Source, "hero");

    public override string SourceId => Id;

    public string Icon => _heroes?.GetHeroPortrait(Id) ?? "";

    public string NameLocalized => _heroes?.GetHeroNameLocalized(Id) ?? "";

    public string LevelLocalized => _heroes?.GetHeroLevelFormatted(Id) ?? "";

    public HeroStarsUIModel? Stars => _heroes?.GetStarsModel(Id);

    public override void FillPanel(NotificationContentState panel) => panel.Fill(Icon, NameLocalized, "", LevelLocalized, "");

    public override void Go()
    {
        // Navigation comes first, while the notification that supplies Id has not yet been
        // dismissed.
        _navigation?.NavigateToHero(Id);
        Dismiss();
    }
}
