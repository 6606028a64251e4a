using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The collections button's notice: an unlocked collection that can be claimed, or that holds a card won since the player last looked.</summary>
public sealed class CollectionsIndicatorConditions : NoticeIndicatorConditions
{
    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.CollectionsHaveSomethingToClaimOrNew();
}
