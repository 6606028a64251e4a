using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The no-ads manager in the shop: his picture follows the no-ads variant, even before his product is read.</summary>
public sealed class NoAdsManagerInAppWidget : ManagerInAppWidget
{
    public Image? Icon { get; set; }
    private string _legacySprite = ShopOfferPictures.NoAdsLegacySprite;
    private string _royalSprite = ShopOfferPictures.NoAdsRoyalSprite;

    public override void Refresh()
    {
        base.Refresh();
        if (Icon != null)
        {
            PanelKit.SetIcon(Icon, ShopOfferPictures.ByNoAdsTest(Models.IsLegacyNoAds, _legacySprite, _royalSprite));
        }
    }
}
