using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Main.OffersCarousel;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One line of what an offer's view says it contains. The view's owner hands it the offer's model and asks it to
/// write; it reads the model each time it writes and never on its own.
/// </summary>
public class ShopOfferContentBaseWidget : SceneComponent
{
    public Text? _label;

    protected IInAppUIModel? _uiModel;

    public void SetData(IInAppUIModel uiModel)
    {
        _uiModel = uiModel;
        SetLabel();
    }

    public virtual void SetLabel()
    {
    }

    protected void Write(string text)
    {
        if (_label != null)
        {
            _label.Value = text;
        }
    }
}

/// <summary>The gems, monster eyes, storage time or keys an offer gives, as its model formats them.</summary>
public sealed class ShopOfferResourceContentWidget : ShopOfferContentBaseWidget
{
    public enum eResourceType
    {
        GEMS = 0,
        EYES = 1,
        STORAGE = 2,
        KEYS = 3,
    }

    public eResourceType _resourceType;

    public override void SetLabel()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        Write(_resourceType switch
        {
            eResourceType.GEMS => model.GetGemsFormatted(),
            eResourceType.EYES => model.GetEyesFormatted(),
            eResourceType.STORAGE => model.GetBoxesFormatted(),
            eResourceType.KEYS => model.GetKeysFormatted(),
            _ => "",
        });
    }
}

/// <summary>Any resource of an offer as a short number ("1.5K"); storage boxes as the storage time they add.</summary>
public sealed class ShopOfferResourceContentWidget2 : ShopOfferContentBaseWidget
{
    public string _currencyType = "";

    [Inject] private IShopUIModelsService _shopModelsService = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public override void SetLabel()
    {
        if (_uiModel is not { } model)
        {
            return;
        }
        Write(_currencyType == CurrencyConstants.CURRENCY_STORAGE_BOX
            ? model.GetBoxesFormatted()
            : _prettifier.ToShortPrettyNumber(_shopModelsService.GetInAppBaseResourceAmount(model.InAppId, _currencyType), 2));
    }
}
