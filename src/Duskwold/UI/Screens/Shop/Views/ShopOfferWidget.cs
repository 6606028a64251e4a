using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>An offer pack in the shop's list: shown while it is on sale, with the time its turn has left.</summary>
public class ShopOfferWidget : InAppWidget
{
    public Text? _timeLabel;
    public Image? _icon;

    /// <summary>The picture in the legacy and in the royal no-ads variant (<see cref="ShopOfferPictures"/>).</summary>
    public string _legacySprite = "";
    public string _royalSprite = "";

    [Inject] private IShopUIService _shop = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private List<ShopOfferContentBaseWidget>? _widgets;

    public override bool ShouldShow => Model is { IsAvailable: true } model && _shop.IsOfferActive(model.InAppId);

    protected override void RefreshInternal(IInAppUIModel model)
    {
        // the content lines keep the model of the first refresh: what a pack holds does not change while it is shown
        if (_widgets == null)
        {
            _widgets = ShopOfferContentBaseWidget.CollectUnder(SceneObject);
            ShopOfferContentBaseWidget.SetData(_widgets, model);
        }
        if (_icon != null && ShopOfferPictures.Choose(Models.IsLegacyNoAds, _legacySprite, _royalSprite, model, "") is { Length: > 0 } picture)
        {
            PanelKit.SetIcon(_icon, picture);
        }
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_timeLabel == null || Model is not { } model)
        {
            return;
        }
        var seconds = model.RemainingSeconds;
        _timeLabel.SceneObject.SetActive(seconds > 0);
        if (seconds > 0)
        {
            _timeLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, "SHOP_OFFER_ENDS_IN"), model.GetRemainingTimeFormatted(2));
        }
    }
}
