using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The footer's quests button notice: any active group has a quest to claim or a gift waiting.</summary>
public sealed class QuestsIndicatorConditions : NoticeIndicatorConditions
{
    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.QuestsHaveSomethingToClaim();
}
