using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The villagers button's notice: fewer villagers work than there are, and a building that takes workers still has
/// a free slot, so a villager could be put to work.
/// </summary>
public sealed class WorkersIndicatorConditions : NoticeIndicatorConditions
{
    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.WorkersCanBePutToWork();
}
