using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The shop button's notice: the new shop's free chest is open to the player and waits to be taken, or the witch's
/// card shop holds cards the player has not looked at since they came.
/// </summary>
public sealed class ShopIndicatorConditions : NoticeIndicatorConditions<ShopNotice>
{
    protected override bool IsDue(ShopNotice notice) => notice.FreeChestWaits() || notice.NewArcanaOffers();
}
