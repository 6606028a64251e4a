using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// An offer's card in the new shop's carousel: a page while the offer is on sale, its name, what it gives and its
/// price; a press on the card or its button buys it.
/// </summary>
public class CarouselOfferWidget : CarouselItemWidget
{
    public string InAppStaticId { get; set; } = "";
    public PurchaseButton? PurchaseButton { get; set; }

    [Inject] private IShopUIModelsService _modelsService = null!;
    [Inject] private IShopUIService _shopUIService = null!;

    private IInAppUIModel? _model;
    private List<ShopOfferContentBaseWidget>? _widgets;

    protected IInAppUIModel? Model => _model;

    public override bool ShouldShow => _shopUIService.IsOfferActive(InAppStaticId);

    public override string ItemID => InAppStaticId;

    public override PaginationDotData.ICallToActionVisibilityProvider? CallToActionVisibilityProvider => null;

    public override void SetData() => _model = _modelsService.GetInAppModel(InAppStaticId);

    public override void Refresh()
    {
        if (_model == null)
        {
            return;
        }
        PurchaseButton?.SetInApp(_model);
        if (TitleLabel != null)
        {
            TitleLabel.Value = _model.Title;
        }
        if (_widgets == null)
        {
            _widgets = ShopOfferContentBaseWidget.CollectUnder(SceneObject);
            ShopOfferContentBaseWidget.SetData(_widgets, _model);
        }
        RefreshInternal(_model);
    }

    /// <summary>What a kind of card draws besides the offer, once its model was read.</summary>
    protected virtual void RefreshInternal(IInAppUIModel model)
    {
    }

    protected override void OnButtonPressed() => TellListeners<IShopMenuEventsListener>(l => l.PurchaseInApp(InAppStaticId, null));

    protected override IEnumerable<DuskwoldButtonBase?> PressButtons => [Button, PurchaseButton];
}

/// <summary>A cyclic offer's card: besides the offer, the time its turn has left, counted down every frame, and the
/// purchases left of an offer sold more than once.</summary>
public sealed class CarouselCyclicOfferWidget : CarouselOfferWidget
{
    public Text? TimeLabel { get; set; }
    public ShopOfferMaxPurchasesWidget? MaxPurchasesWidget { get; set; }

    protected override void RefreshInternal(IInAppUIModel model)
    {
        MaxPurchasesWidget?.SetData(model);
        MaxPurchasesWidget?.Refresh();
    }

    protected override void TickInternal(float deltaTime)
    {
        if (TimeLabel != null)
        {
            TimeLabel.Value = Model?.GetRemainingTimeFormatted(3) ?? "";
        }
    }
}
