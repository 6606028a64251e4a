using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>The castle's tithe to collect; its popup leads into the castle.</summary>
public sealed class NotificationHasTitheUIModel(INotification notification) : NotificationUIModel(notification)
{
    public override string MiniIcon => CurrencyValueWidget.IconPrefix + "gold";

    public override bool ShouldBeDismissedAfterClose => true;

    public string Banner => HudIcons.Castle;
}
