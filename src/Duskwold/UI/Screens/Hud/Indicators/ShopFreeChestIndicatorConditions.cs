using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The shop button's notice of the new shop's free chest: it is open to the player and waits to be taken.</summary>
public sealed class ShopFreeChestIndicatorConditions : NoticeIndicatorConditions<ShopNotice>
{
    protected override bool IsDue(ShopNotice notice) => notice.FreeChestWaits();
}
