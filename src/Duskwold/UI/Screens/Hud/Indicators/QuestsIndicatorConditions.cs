using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The footer's quests button notice: any active group has a quest to claim or a gift waiting.</summary>
public sealed class QuestsIndicatorConditions : NoticeIndicatorConditions<QuestsNotice>
{
    protected override bool IsDue(QuestsNotice notice) => notice.HasSomethingToClaim();
}
