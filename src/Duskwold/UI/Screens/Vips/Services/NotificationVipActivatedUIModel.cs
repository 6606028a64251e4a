using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>A visitor in the village for a while: its entry runs its time down and opens the visitor's own popup (the
/// VIP screens open it only while the bard visits).</summary>
public sealed class NotificationVipActivatedUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IVipPopupMenu? _vipPopup = null;

    public override string MiniIcon => HudIcons.New;

    public override bool OpensPopup => false;

    public override void Go() => _vipPopup?.ShowVipPopup(VipsConstants.BARD_VIP_ID);
}
