using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Framework.Widgets.Cascades;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A store product: its name, its gems and the button that buys it; offered while available and not already owned.</summary>
public class InAppWidget : ShopItemWidget
{
    public string _inAppStaticId = "";
    public PurchaseButton? _purchaseButton;
    public Text? _gemsLabel;
    public Text? _titleLabel;
    public SceneObject? _purchaseFx;

    private IInAppUIModel? _model;

    public override string Id => _model?.InAppId ?? UnknownId;

    public override bool ShouldShow => _model is { IsAvailable: true, HasAllInAppContent: false };

    protected IInAppUIModel? Model => _model;

    public override void Refresh()
    {
        _purchaseFx?.SetActive(false);
        _model = Models.GetInAppModel(_inAppStaticId);
        if (_model == null)
        {
            return;
        }
        _purchaseButton?.SetInApp(_model);
        if (_titleLabel != null)
        {
            _titleLabel.Value = _model.Title;
        }
        if (_gemsLabel != null)
        {
            _gemsLabel.Value = _model.GemsAmount > 0 ? _model.GemsAmount.ToDotSeparated("N0") : "";
        }
        RefreshInternal(_model);
    }

    /// <summary>What a kind of store item draws besides the base, once a model was read.</summary>
    protected virtual void RefreshInternal(IInAppUIModel model)
    {
    }

    protected override void InitializeInternal() => _purchaseButton?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_purchaseButton?.onClick, OnPressed);

    protected override void DisposeInternal() => _purchaseButton?.Dispose();

    /// <summary>The bought card celebrates: the listeners redraw the shop before they call this, so the effect stays
    /// until the next redraw hides it.</summary>
    public virtual void OnPurchaseSuccess()
    {
        if (_purchaseFx == null)
        {
            return;
        }
        _purchaseFx.SetActive(true);
        _purchaseFx.GetComponent<UiParticleBurster>()?.Play();
    }

    private void OnPressed() => TellListeners(l => l.PurchaseInApp(_inAppStaticId, OnPurchaseSuccess));
}
