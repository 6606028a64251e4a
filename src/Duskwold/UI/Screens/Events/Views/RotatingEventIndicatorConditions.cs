using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The event button's notice: the running event has a free or premium reward waiting to be claimed.</summary>
public sealed class RotatingEventIndicatorConditions : NoticeIndicatorConditions
{
    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.RotatingEventHasRewardToClaim();
}
