using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A store product shown on a screen outside the shop: the parts shown while the player owns all of it or not, and
/// control items for the old shop layout and test items for the new one, so the widget matches the shop the player
/// sees. A product the content does not hold hides the widget.
/// </summary>
public abstract class InAppContentWidget : BaseWidget
{
    public string InAppId { get; set; } = "";
    public SceneObject? PurchasedContent { get; set; }
    public SceneObject? NotPurchasedContent { get; set; }
    public List<SceneObject> ControlItems { get; } = new();
    public List<SceneObject> TestItems { get; } = new();

    [Inject] private IShopUIModelsService _models = null!;

    /// <summary>Reads a fresh model of the product and shows the parts it calls for; none when the content lacks it.</summary>
    protected IInAppUIModel? RefreshContent()
    {
        var model = _models.GetInAppModel(InAppId);
        SceneObject.SetActive(model != null);
        if (model == null)
        {
            return null;
        }
        PurchasedContent?.SetActive(model.HasAllInAppContent);
        NotPurchasedContent?.SetActive(!model.HasAllInAppContent);
        var isNew = _models.IsNewShop;
        ControlItems.ForEach(item => item.SetActive(!isNew));
        TestItems.ForEach(item => item.SetActive(isNew));
        return model;
    }
}
