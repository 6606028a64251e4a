using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The villagers button's notice: fewer villagers work than there are, and a building that takes workers still has
/// a free slot, so a villager could be put to work.
/// </summary>
public sealed class WorkersIndicatorConditions : NoticeIndicatorConditions<WorkersNotice>
{
    protected override bool IsDue(WorkersNotice notice) => notice.CanBePutToWork();
}
