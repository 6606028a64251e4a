/*
 * Stores the model that SetData hands over and draws nothing until Refresh reads it, so the owner
 * calls SetData first, then Refresh again whenever the counts may have changed.
 */
using System.Globalization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>An offer's purchases left out of its allowance ("1/2"); hidden for an offer that sells only once.</summary>
public sealed class ShopOfferMaxPurchasesWidget : BaseWidget
{
    public SceneObject? TimesPurchasedContent { get; set; }
    public Text? TimesPurchasedLabel { get; set; }

    private IInAppUIModel? _model;

    public void SetData(IInAppUIModel model) => _model = model;

    public void Refresh()
    {
        if (_model == null)
        {
            return;
        }
        // A maximum below 2 hides the content and leaves the label's last text untouched; with 3
        // allowed and 1 still purchasable the label reads "1/3".
        var counted = _model.MaxPurchases >= 2;
        TimesPurchasedContent?.SetActive(counted);
        if (counted && TimesPurchasedLabel != null)
        {
            TimesPurchasedLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _model.TimesPurchasable, _model.MaxPurchases);
        }
    }
}
