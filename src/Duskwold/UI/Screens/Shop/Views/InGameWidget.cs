using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A pack bought with gems: its name, what it gives and the button with its gem price.</summary>
public class InGameWidget : ShopItemWidget
{
    public string _inGameStaticId = "";
    public GemsButton? _gemsButton;
    public Text? _amountLabel;
    public Text? _titleLabel;

    [Inject] private IPrettifierService? _prettifier = null;

    private IInGameUIModel? _model;

    public override string Id => _model?.InGameId ?? UnknownId;

    public override bool ShouldShow => _model is { IsAvailable: true };

    public override void Refresh()
    {
        _model = Models.GetInGameModel(_inGameStaticId);
        if (_model == null)
        {
            return;
        }
        _gemsButton?.SetCost(_model.Cost);
        if (_amountLabel != null && _model.ResultResources.Count > 0)
        {
            _amountLabel.Value = "+" + ShortNumber(Models.GetInGameBaseResourceAmount(_model.InGameId, _model.ResultResources[0]));
        }
        if (_titleLabel != null)
        {
            _titleLabel.Value = Title(_model);
        }
        RefreshInternal(_model);
    }

    /// <summary>What a kind of gem pack draws besides the base, once a model was read.</summary>
    protected virtual void RefreshInternal(IInGameUIModel model)
    {
    }

    protected virtual string Title(IInGameUIModel model) => model.TitleLocalized;

    /// <summary>An amount as the shop writes it, short with two digits ("2K", "1.5M").</summary>
    protected string ShortNumber(double amount) => _prettifier?.ToShortNumber(amount, 2) ?? amount.ToString("N0");

    protected virtual void OnPurchaseClicked() => TellListeners(l => l.PurchaseInGame(_inGameStaticId));

    protected override void InitializeInternal() => _gemsButton?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_gemsButton?.onClick, OnPurchaseClicked);

    protected override void DisposeInternal() => _gemsButton?.Dispose();
}
