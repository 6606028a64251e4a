using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The event button's notice: the running event has a free or premium reward waiting to be claimed.</summary>
public sealed class RotatingEventIndicatorConditions : NoticeIndicatorConditions<RotatingEventNotice>
{
    protected override bool IsDue(RotatingEventNotice notice) => notice.HasRewardToClaim();
}
