using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One of the witch's card offers of the day, given by the arcana section: the card, its name and its gem price;
/// once bought, "sold" in place of the price, and the bought card celebrates.
/// </summary>
public sealed class ShopArcaneWidget : InGameWidget
{
    public List<Image> Images { get; } = [];
    public List<Text> NameLabels { get; } = [];
    public SceneObject? PurchasedContent { get; set; }
    public SceneObject? NonPurchasedContent { get; set; }

    private IWitchCardOfferUIModel? _arcaneModel;

    public void SetData(IWitchCardOfferUIModel arcaneModel)
    {
        _arcaneModel = arcaneModel;
        foreach (var image in Images)
        {
            PanelKit.SetIcon(image, arcaneModel.Sprite);
            // the new layout draws each card at its picture's own size
            if (Models.IsNewShop)
            {
                image.SetNativeSize();
            }
        }
        foreach (var label in NameLabels)
        {
            label.Value = arcaneModel.Name;
        }
        InGameStaticId = arcaneModel.InGameId;
    }

    public override void Refresh()
    {
        base.Refresh();
        PurchaseFx?.SetActive(false);
        var purchased = _arcaneModel?.IsPurchased == true;
        PurchasedContent?.SetActive(purchased);
        NonPurchasedContent?.SetActive(!purchased);
    }

    protected override void OnPurchaseClicked()
    {
        if (_arcaneModel is { IsPurchased: false } model)
        {
            // the shop redraws before the success: this place may hold another offer by then, which must not celebrate
            TellListeners(l => l.PurchaseWitchCard(model.DynamicId, model.InGameId, () =>
            {
                if (_arcaneModel?.DynamicId == model.DynamicId)
                {
                    OnPurchaseSuccess();
                }
            }));
        }
    }
}
