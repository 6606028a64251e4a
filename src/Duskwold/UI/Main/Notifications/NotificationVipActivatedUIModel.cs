using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Main.Icons;

namespace Duskwold.UI.Main.Notifications;

/// <summary>A visitor in the village for a while: its entry runs its time down and opens the visitor's own popup.</summary>
public sealed class NotificationVipActivatedUIModel(INotification notification) : NotificationUIModel(notification)
{
    public override string MiniIcon => HudIcons.New;
}
