using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A manager sold in the store: its quote, and the buy button until the player has it, then "owned". Shown
/// while the manager's feature is unlocked.</summary>
public sealed class ManagerInAppWidget : InAppWidget
{
    public const string QuoteSuffix = "_QUOTE";
    public const string OwnedKey = "SHOP_OWNED";

    public SceneObject? _notPurchasedContent;
    public SceneObject? _purchasedContent;
    public Text? _quoteLabel;
    public Text? _ownedLabel;

    [Inject] private IShopUIService _shopUIService = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    public override bool ShouldShow => _shopUIService.IsManagerActive(_inAppStaticId);

    protected override void RefreshInternal(IInAppUIModel model)
    {
        if (_quoteLabel != null)
        {
            _quoteLabel.Value = ShopTexts.Get(_texts, model.InAppId.ToUpperInvariant() + QuoteSuffix);
        }
        if (_ownedLabel != null)
        {
            _ownedLabel.Value = ShopTexts.Get(_texts, OwnedKey);
        }
        _purchasedContent?.SetActive(model.HasAllInAppContent);
        _notPurchasedContent?.SetActive(!model.HasAllInAppContent);
    }
}
