using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A store product: its name, its gems and the button that buys it; offered while available and not already owned.</summary>
public class InAppWidget : ShopItemWidget
{
    public string InAppStaticId { get; set; } = "";
    public PurchaseButton? PurchaseButton { get; set; }
    public Text? GemsLabel { get; set; }
    public Text? TitleLabel { get; set; }

    private IInAppUIModel? _model;

    public override string Id => _model?.InAppId ?? UnknownId;

    public override bool ShouldShow => _model is { IsAvailable: true, HasAllInAppContent: false };

    protected IInAppUIModel? Model => _model;

    public override void Refresh()
    {
        PurchaseFx?.SetActive(false);
        _model = Models.GetInAppModel(InAppStaticId);
        if (_model == null)
        {
            return;
        }
        PurchaseButton?.SetInApp(_model);
        if (TitleLabel != null)
        {
            TitleLabel.Value = _model.Title;
        }
        if (GemsLabel != null)
        {
            GemsLabel.Value = _model.GemsAmount > 0 ? _model.GemsAmount.ToDotSeparated("N0") : "";
        }
        RefreshInternal(_model);
    }

    /// <summary>What a kind of store item draws besides the base, once a model was read.</summary>
    protected virtual void RefreshInternal(IInAppUIModel model)
    {
    }

    protected override void InitializeInternal() => PurchaseButton?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PurchaseButton?.onClick, OnPressed);

    protected override void DisposeInternal() => PurchaseButton?.Dispose();

    private void OnPressed() => TellListeners(l => l.PurchaseInApp(InAppStaticId, OnPurchaseSuccess));
}
