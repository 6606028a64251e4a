/*
 * Builds the gems card and mirrors an IGemsMultiplierUIModel on it. Create lays out two
 * alternative contents in the same place, one with the buy button and one with the time bar, and
 * wires the button to a listener given later through SetListener. SetData keeps the model and
 * writes the texts that stay put between fills. Refresh then picks the content to show, and Tick,
 * called from the menu's tick, polls the same model for the time.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The gems card: its multiplier for a fixed time, bought with gems while it does not run and, while it
/// runs, the time it has left.</summary>
public sealed class ResourceMultiplierGemsWidget
{
    public const string BuyButtonName = "MultipliersGemsBuy";

    private Text _description = null!;
    private Text _addedTime = null!;
    private SceneObject _notActivated = null!;
    private SceneObject _activated = null!;
    private DuskwoldButtonBase _buy = null!;
    private Text _cost = null!;
    private Image _fill = null!;
    private Text _time = null!;
    private ResourceMultipliersTexts _texts = null!;
    /// <summary>
    /// Null until the first SetData; Refresh and Tick return early until then, so the card may be
    /// ticked before it is filled.
    /// </summary>
    private IGemsMultiplierUIModel? _model;
    private IResourceMultipliersWidgetsEventsListener? _listener;

    public static ResourceMultiplierGemsWidget Create(SceneObject parent, float y, ResourceMultipliersTexts texts)
    {
        var widget = new ResourceMultiplierGemsWidget { _texts = texts };
        var card = MultiplierCardKit.Card(parent, "GemsCard", y, 230f, "icon_currency_gems", texts.Get("UI_RESOURCE_MULTIPLIERS_GEMS"), out widget._description);
        widget._addedTime = MultiplierCardKit.Text(card, "AddedTime", "", new Vector2(-70f, -80f), new Vector2(440f, 44f), UiKit.SmallSize, UiPalette.ConfirmPressed,
            Duskwold.Engine.Typography.TextAlignment.Left);
        widget._notActivated = UiKit.Placed(card, "NotActivated", new Vector2(MultiplierCardKit.ActionX, 0f), new Vector2(280f, 200f));
        widget._buy = GameKit.Button<DuskwoldButtonBase>(widget._notActivated, BuyButtonName, "", ButtonStyle.Premium, Vector2.Zero, new Vector2(250f, 110f), "icon_currency_gems");
        // The cost goes into the button's own label, made with an empty caption above; the search
        // includes inactive children so that a hidden label is found as well.
        widget._cost = widget._buy.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!;
        widget._buy.Initialize();
        // The listener is read at the moment of the click, so SetListener may follow Create; a
        // click before that does nothing.
        widget._buy.onClick.AddListener(() => widget._listener?.OnGemsButtonClicked());
        widget._activated = UiKit.Placed(card, "Activated", new Vector2(MultiplierCardKit.ActionX, 0f), new Vector2(280f, 200f));
        (widget._fill, widget._time) = MultiplierCardKit.TimeBar(widget._activated, "TimeBar", Vector2.Zero, 250f);
        return widget;
    }

    public void SetListener(IResourceMultipliersWidgetsEventsListener listener) => _listener = listener;

    public void SetData(IGemsMultiplierUIModel model)
    {
        _model = model;
        _description.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_GEMS_DESC", model.MaxMultiplierBonusFormatted);
        _addedTime.Value = model.TimeToAddFormatted;
        // The invariant culture keeps the number's text the same whatever the device's locale.
        _cost.Value = model.ActivationCost.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public void Refresh()
    {
        if (_model is null)
            return;
        // Both contents sit at ActionX, so the two switches must stay opposite or the button and
        // the bar would overlap.
        _activated.SetActive(_model.IsMultiplierActive);
        _notActivated.SetActive(!_model.IsMultiplierActive);
    }

    public void Tick()
    {
        if (_model is null)
            return;
        // Reading the state again here brings the buy button back when the time runs out, as the
        // menu has no event of its own for that.
        Refresh();
        MultiplierCardKit.SetFill(_fill, _model.TimeProgress);
        _time.Value = _model.TimeFormatted;
    }
}
