using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A store product shown on a screen outside the shop: the parts shown while the player owns all of it or not, and
/// control items for the old shop layout and test items for the new one, so the widget matches the shop the player
/// sees. A product the content does not hold hides the widget.
/// </summary>
public abstract class InAppContentWidget : BaseWidget
{
    public string _inAppId = "";
    public SceneObject? _purchasedContent;
    public SceneObject? _notPurchasedContent;
    public List<SceneObject> _controlItems = new();
    public List<SceneObject> _testItems = new();

    [Inject] private IShopUIModelsService _models = null!;

    public string InAppId => _inAppId;

    /// <summary>Reads a fresh model of the product and shows the parts it calls for; none when the content lacks it.</summary>
    protected IInAppUIModel? RefreshContent()
    {
        var model = _models.GetInAppModel(_inAppId);
        SceneObject.SetActive(model != null);
        if (model == null)
        {
            return null;
        }
        _purchasedContent?.SetActive(model.HasAllInAppContent);
        _notPurchasedContent?.SetActive(!model.HasAllInAppContent);
        var isNew = _models.IsNewShop;
        _controlItems.ForEach(item => item.SetActive(!isNew));
        _testItems.ForEach(item => item.SetActive(isNew));
        return model;
    }
}
