/*
 * Presents the waiting tithe as a notification: a gold icon in its small form, the castle's
 * picture in its panel, and a Go that enters the castle.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>The castle's tithe to collect; its popup leads into the castle.</summary>
public sealed class NotificationHasTitheUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public override string MiniIcon => CurrencyValueWidget.IconPrefix + "gold";

    public override bool ShouldBeDismissedAfterClose => true;

    public string Banner => HudIcons.Castle;

    public override void FillPanel(NotificationContentState panel) => panel.ShowPictures(Banner);

    /// <summary>
    /// Only navigates, with no Dismiss call here; without a navigation service it does nothing.
    /// </summary>
    public override void Go() => _navigation?.NavigateToCastle();
}
