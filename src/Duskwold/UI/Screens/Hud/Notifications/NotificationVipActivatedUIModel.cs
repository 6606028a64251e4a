using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Shell.Icons;
namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>A visitor in the village for a while: its entry runs its time down and opens the visitor's own popup.</summary>
public sealed class NotificationVipActivatedUIModel(INotification notification) : NotificationUIModel(notification)
{
    public override string MiniIcon => HudIcons.New;
}
