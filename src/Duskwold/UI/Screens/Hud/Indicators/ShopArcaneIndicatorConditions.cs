using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The shop button's notice of the witch's card shop: cards came that the player has not looked at since.</summary>
public sealed class ShopArcaneIndicatorConditions : NoticeIndicatorConditions<ShopNotice>
{
    protected override bool IsDue(ShopNotice notice) => notice.NewArcanaOffers();
}
