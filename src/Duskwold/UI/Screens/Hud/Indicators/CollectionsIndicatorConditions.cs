using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The collections button's notice: an unlocked collection that can be claimed, or that holds a card won since the player last looked.</summary>
public sealed class CollectionsIndicatorConditions : NoticeIndicatorConditions<CollectionsNotice>
{
    protected override bool IsDue(CollectionsNotice notice) => notice.HasSomethingToClaimOrNew();
}
