/*
 * Builds one requirement row in code and fills it from a model. Build creates the child objects
 * and has to come first; SetData then binds a model, writes the icon, name and context, and ends
 * in Refresh. Refresh redraws only the met or missing look, so it can be called again alone when
 * that state changes. They share _model, which stays null until SetData and is what a press hands
 * to Listener.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// One requirement line: the icon of what is needed, its name and the tier (or the villagers) it needs, and a mark
/// that says whether it is met. A line that is not met is red and leads to what it needs when tapped.
/// </summary>
public sealed class TierUpRequirementWidget : BaseWidget
{
    public const string NamePrefix = "Requirement_";
    /// <summary>
    /// Build's fixed offsets, measured from the centre, depend on this width: the state label sits
    /// at 330 and is 180 wide, so it ends at 420, inside the half width of 430.
    /// </summary>
    public static readonly Vector2 Size = new(860f, 120f);

    private Image? _requirementIcon;
    public Text? NameLabel { get; private set; }
    private Text? _contextLabel;
    private Text? _stateLabel;
    public Image? Background { get; private set; }
    public DuskwoldButtonBase? Button { get; private set; }

    private IBuildingRequirementUIModel? _model;

    public ITierUpRequirementWidgetEventsListener? Listener { get; set; }

    public IBuildingRequirementUIModel? Model => _model;

    /// <summary>The state the line shows, named after the model's kind ("Building", "Population"...).</summary>
    public string CurrentState => _model?.UIType.ToString() ?? "";

    public string NameText => NameLabel?.Value ?? "";

    public string ContextText => _contextLabel?.Value ?? "";

    public static TierUpRequirementWidget Build(SceneObject parent, string name, Vector2 position)
    {
        var root = UiKit.Placed(parent, name, position, Size);
        var row = root.AddComponent<TierUpRequirementWidget>();
        row.Background = UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        root.AddComponent<Image>().Color = Duskwold.Engine.Color.Clear;
        row.Button = root.AddComponent<DuskwoldButtonBase>();
        row.Button.AnimateOnClick = false;
        // A placeholder picture; SetData replaces it with the model's own icon.
        row._requirementIcon = UiKit.Icon(root, "Icon", "icon_building_house", new Vector2(-360f, 0f), 96f);
        row.NameLabel = PanelKit.Text(root, "Name", "", new Vector2(-60f, 20f), new Vector2(480f, 50f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(row.NameLabel);
        row._contextLabel = PanelKit.Text(root, "Context", "", new Vector2(-60f, -28f), new Vector2(480f, 40f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        row._stateLabel = PanelKit.Text(root, "State", "", new Vector2(330f, 0f), new Vector2(180f, 50f), UiKit.SmallSize);
        PanelKit.SetBold(row._stateLabel);
        return row;
    }

    public void SetData(IBuildingRequirementUIModel model, BuildingScreenTexts texts)
    {
        _model = model;
        // An empty RequiredId falls back to the kind, so a population requirement without an id is
        // named "Requirement_Population".
        SceneObject.Name = NamePrefix + (model.RequiredId.Length > 0 ? model.RequiredId : model.UIType.ToString());
        if (_requirementIcon != null)
        {
            PanelKit.SetIcon(_requirementIcon, model.RequirementIcon);
        }

        PanelKit.Set(NameLabel, model.RequiredNameLocalized);
        // RequiredLevel means something different per kind: a head count written as plain
        // invariant digits, a resource quantity formatted by texts.Amount, or, for every other
        // kind, a tier number.
        PanelKit.Set(_contextLabel, model.UIType switch
        {
            RequirementUIType.Population => texts.Format("UI_VILLAGERS_X", model.RequiredLevel.ToString(CultureInfo.InvariantCulture)),
            RequirementUIType.WonderResource => texts.Format("UI_WONDER_RESOURCE_ADDED", texts.Amount(model.RequiredLevel)),
            _ => texts.Format("UI_TIER_", model.RequiredLevel),
        });

        Refresh(texts);
    }

    public void Refresh(BuildingScreenTexts texts)
    {
        // Before SetData there is no state to show, so the call leaves the row as built.
        if (_model == null)
        {
            return;
        }

        // Read from the model on each call and kept in a local, so the label's text, its colour
        // and the background agree.
        var met = _model.IsSatisfied;
        PanelKit.Set(_stateLabel, met ? texts.Ui("UI_REQUIREMENT_MET") : texts.Ui("UI_REQUIREMENT_MISSING"));
        if (_stateLabel != null)
        {
            _stateLabel.Color = met ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }

        if (Background != null)
        {
            // The missing look moves 18% of the way from parchment to the danger colour; the met
            // branch sets plain parchment again, which clears the tint when a requirement becomes
            // met.
            Background.Color = met ? UiPalette.ParchmentDark : Duskwold.Engine.Color.Lerp(UiPalette.ParchmentDark, UiPalette.Danger, 0.18f);
        }
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    private void OnPressed()
    {
        // A press before SetData is dropped. Listener is read at press time, so it may be set or
        // replaced after the subscription.
        if (_model != null)
        {
            Listener?.OnRequirementButtonClicked(_model);
        }
    }
}
