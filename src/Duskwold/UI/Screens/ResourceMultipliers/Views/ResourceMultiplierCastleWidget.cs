/*
 * Builds the castle's card and writes the bonus into it. Create makes the scene objects and
 * returns a plain object, not a component, that holds the labels and the button, so the owner must
 * keep it to update the card. The card does not follow the model by itself: call SetData again
 * when the bonus changes. Clicks on the info button go to the object given to SetListener.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Shell.Icons;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The castle's card: the output bonus every building has from improvements, wonders, the castle and heroes,
/// and an info button that lists them.</summary>
public sealed class ResourceMultiplierCastleWidget
{
    public const string InfoButtonName = "MultipliersCastleInfo";

    /// <summary>
    /// Only Create fills the fields marked null!, so get instances from it; SetData on a widget
    /// made with new alone would fail on the null texts.
    /// </summary>
    private Text _description = null!;
    private Text _bonus = null!;
    private DuskwoldButtonBase _info = null!;
    private ResourceMultipliersTexts _texts = null!;
    private IResourceMultipliersWidgetsEventsListener? _listener;

    public static ResourceMultiplierCastleWidget Create(SceneObject parent, float y, ResourceMultipliersTexts texts)
    {
        var widget = new ResourceMultiplierCastleWidget { _texts = texts };
        var card = MultiplierCardKit.Card(parent, "CastleCard", y, 230f, HudIcons.Castle, texts.Get("UI_RESOURCE_MULTIPLIERS_CASTLE"), out widget._description);
        // ActionX is 290, so the bonus spans 150 to 350 and the button below, centred at 400,
        // spans 360 to 440. Both stay inside the card's half width of 460.
        widget._bonus = MultiplierCardKit.Text(card, "Bonus", "", new Vector2(MultiplierCardKit.ActionX - 40f, 0f), new Vector2(200f, 80f), UiKit.TitleSize, UiPalette.ConfirmPressed);
        widget._bonus.Style = FontStyle.Bold;
        widget._info = GameKit.RoundButton<DuskwoldButtonBase>(card, InfoButtonName, "icon_interrogant", "", new Vector2(MultiplierCardKit.ActionX + 110f, 0f), 80f);
        widget._info.Initialize();
        // The handler reads _listener at the click, so SetListener may come after Create or
        // replace an earlier listener; before it is set, a click does nothing. The button's own
        // object is passed as the anchor.
        widget._info.onClick.AddListener(() => widget._listener?.OnCastleInfoButtonClicked(widget._info.SceneObject));
        return widget;
    }

    public void SetListener(IResourceMultipliersWidgetsEventsListener listener) => _listener = listener;

    public void SetData(ICastleMultiplierUIModel model)
    {
        _description.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_CASTLE_DESC", model.BonusFormatted);
        _bonus.Value = model.BonusFormatted;
    }
}
