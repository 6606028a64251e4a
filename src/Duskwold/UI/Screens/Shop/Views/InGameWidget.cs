using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A pack bought with gems: its name, what it gives and the button with its gem price.</summary>
public class InGameWidget : ShopItemWidget
{
    public string InGameStaticId { get; set; } = "";
    public GemsButton? GemsButton { get; set; }
    public Text? AmountLabel { get; set; }
    public Text? TitleLabel { get; set; }

    [Inject] private IPrettifierService? _prettifier = null;

    private IInGameUIModel? _model;

    public override string Id => _model?.InGameId ?? UnknownId;

    public override bool ShouldShow => _model is { IsAvailable: true };

    public override void Refresh()
    {
        _model = Models.GetInGameModel(InGameStaticId);
        if (_model == null)
        {
            return;
        }
        GemsButton?.SetCost(_model.Cost);
        if (AmountLabel != null && _model.ResultResources.Count > 0)
        {
            AmountLabel.Value = "+" + ShortNumber(Models.GetInGameBaseResourceAmount(_model.InGameId, _model.ResultResources[0]));
        }
        if (TitleLabel != null)
        {
            TitleLabel.Value = Title(_model);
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

    protected virtual void OnPurchaseClicked() => TellListeners(l => l.PurchaseInGame(InGameStaticId));

    protected override void InitializeInternal() => GemsButton?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GemsButton?.onClick, OnPurchaseClicked);

    protected override void DisposeInternal() => GemsButton?.Dispose();
}
