using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// Offers to end a countdown for gems: the title, the message with the live remaining time, the refusal
/// ("SpendCurrencyRejectButton") and the gems button ("SpendCurrencyButton") with the live cost. When the caller says the countdown is
/// over it closes by itself as a refusal. The back key does nothing.
/// </summary>
public sealed class SpendCurrencyPopup : SpendGemsPopup<GemsButton>
{
    public const string Id = "SPEND_CURRENCY_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(SpendCurrencyPopup);
    public const string SpendButtonName = "SpendCurrencyButton";
    public const string RejectButtonName = "SpendCurrencyRejectButton";

    public ISpendCurrencyPopupEventsListener? Listener { get; set; }

    [Inject] private Localization? _texts = null;

    private SpendCurrencyPopupData? _data;
    private string _shownMessage = "";
    private double _shownCost = double.NaN;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _data is { } data ? [new RelevantCurrencyData(data.currencyType, false)] : [];

    public string MessageText => Body?.Value ?? "";

    public string CostText => SpendButton?.CostLabel?.Value ?? "";

    public static SceneObject Build()
    {
        var menu = BuildPopup<SpendCurrencyPopup>(Id, RejectButtonName, SpendButtonName, out _);
        menu.SpendButton!.CostLabel = PopupMenuFrame.Label(menu.SpendButton);
        return menu.SceneObject;
    }

    /// <summary>Takes the data to show and writes it at once.</summary>
    public void SetData(SpendCurrencyPopupData data, string rejectLabel)
    {
        _data = data;
        PanelKit.Set(Title, data.titleText);

        if (RejectButton != null && PopupMenuFrame.Label(RejectButton) is { } reject)
        {
            reject.Value = rejectLabel;
        }

        _shownMessage = "\0";
        _shownCost = double.NaN;
        Refresh();
    }

    /// <summary>The back key neither refuses nor spends.</summary>
    public override void OnAndroidBackButtonClicked()
    {
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_data == null || !IsVisible)
        {
            return;
        }

        if (_data.shouldAutoCloseGetter())
        {
            Listener?.OnRejectButtonClicked();
            return;
        }

        Refresh();
    }

    /// <summary>Rewrites the message and the cost when they changed.</summary>
    private void Refresh()
    {
        if (_data == null)
        {
            return;
        }

        var remaining = ((int)Math.Floor(_data.autoCloseRemainingTimeGetter())).ToShortReadableTime(maxTimeUnits: 2, texts: _texts);
        var message = string.Format(CultureInfo.InvariantCulture, _data.messageText, remaining);
        if (message != _shownMessage && Body != null)
        {
            _shownMessage = message;
            Body.Value = message;
        }

        var cost = _data.currencyAmountGetter();
        if (!cost.Equals(_shownCost))
        {
            _shownCost = cost;
            SpendButton?.SetCost(cost);
        }
    }

    protected override void OnSpend() => Listener?.OnSpendCurrencyButtonClicked();

    protected override void OnReject() => Listener?.OnRejectButtonClicked();
}
