using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Screens.Witch.Services;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One of the witch's card offers of the day, by its place in the day's list: the card, its name and its gem price;
/// once bought, "sold" with the time until the next day's cards.
/// </summary>
public sealed class ShopArcaneWidget : ShopItemWidget
{
    public int _index;
    public Text? _titleLabel;
    public Image? _icon;
    public GemsButton? _gemsButton;
    public Text? _soldLabel;

    [Inject(Optional = true)] private IWitchCardOffersUIService? _offers = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    private IWitchCardOfferUIModel? _model;

    public override string Id => _model?.DynamicId ?? UnknownId;

    public override bool ShouldShow => _model != null;

    public override void Refresh()
    {
        var offers = _offers?.GetCardOfferUIModels() ?? [];
        _model = _index < offers.Count ? offers[_index] : null;
        if (_model == null)
        {
            return;
        }
        BuildingScreensKit.Set(_titleLabel, _model.Name);
        if (_icon != null)
        {
            BuildingScreensKit.SetIcon(_icon, _model.Sprite);
        }
        _gemsButton?.SceneObject.SetActive(!_model.IsPurchased);
        _gemsButton?.SetCost(_model.Cost);
        _soldLabel?.SceneObject.SetActive(_model.IsPurchased);
        TickInternal(0f);
    }

    protected override void InitializeInternal() => _gemsButton?.Initialize();

    protected override void SubscribeToEventsInternal() => _gemsButton?.onClick.AddListener(OnPurchaseClicked);

    protected override void UnSubscribeToEventsInternal() => _gemsButton?.onClick.RemoveListener(OnPurchaseClicked);

    protected override void DisposeInternal() => _gemsButton?.Dispose();

    protected override void TickInternal(float deltaTime)
    {
        if (_model is { IsPurchased: true } && _soldLabel != null && _offers != null)
        {
            var next = ((int)Math.Floor(_offers.TimeUntilNextOffers)).ToShortReadableTime(2, texts: _texts);
            _soldLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, "SHOP_ARCANA_SOLD"), next);
        }
    }

    private void OnPurchaseClicked()
    {
        if (_model is { IsPurchased: false } model)
        {
            TellListeners(l => l.PurchaseWitchCard(model.DynamicId, model.InGameId, null));
        }
    }
}
