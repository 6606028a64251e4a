using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>An offer pack in the shop's list: shown while it is on sale, with the time its turn has left.</summary>
public class ShopOfferWidget : InAppWidget
{
    /// <summary>The most units the time left is written in ("1d 1h 1m").</summary>
    public const int TimeUnits = 3;

    public Text? TimeLabel { get; set; }
    public Image? Icon { get; set; }

    /// <summary>The picture in the legacy and in the royal no-ads variant (<see cref="ShopOfferPictures"/>).</summary>
    public string LegacySprite { get; set; } = "";
    public string RoyalSprite { get; set; } = "";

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
        if (Icon != null && ShopOfferPictures.Choose(Models.IsLegacyNoAds, LegacySprite, RoyalSprite, model, "") is { Length: > 0 } picture)
        {
            PanelKit.SetIcon(Icon, picture);
        }
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (TimeLabel == null || Model is not { } model)
        {
            return;
        }
        var seconds = model.RemainingSeconds;
        TimeLabel.SceneObject.SetActive(seconds > 0);
        if (seconds > 0)
        {
            TimeLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, "SHOP_OFFER_ENDS_IN"), model.GetRemainingTimeFormatted(TimeUnits));
        }
    }
}
