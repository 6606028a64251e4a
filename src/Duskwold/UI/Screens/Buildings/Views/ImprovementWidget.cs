using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The selected improvement: its picture (on a gold plate when premium), name, what the next level does, its level
/// bar, a mark when it is kept in every village, and by its state the upgrade button with the next level's costs,
/// "Maxed", or what it waits for: a castle research shows the research's picture and a link whose tooltip names it
/// and leads to its room. The upgrade button tells every visible
/// menu that buys improvements (<see cref="IBuildingImprovementsWidgetListener"/>), so one detail serves buildings and castle rooms.
/// </summary>
public sealed class ImprovementWidget : BaseWidget
{
    public const string UpgradeButtonName = "ImprovementUpgradeButton";
    public const string CastleLinkName = "ImprovementCastleLink";

    private Image? _image;
    public Text? TitleLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    public Text? LevelLabel { get; private set; }
    public Image? ProgressFill { get; private set; }
    private Text? _stateLabel;
    public CurrencyCostListWidget? Costs { get; private set; }
    public CurrencyButton? Button { get; private set; }
    public Image? PremiumBg { get; private set; }
    /// <summary>The blue plate behind a castle research's picture.</summary>
    public Image? ResearchBg { get; private set; }
    public SceneObject? PermanentContent { get; private set; }
    private Image? _castleLockImage;
    public ClickableNavigationWidget? NavigationWidget { get; private set; }

    [Inject(Optional = true)] private Duskwold.UI.Framework.Game.DuskwoldUISystem? _uiSystem = null;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;
    [Inject(Optional = true)] private ICastleResearchRequirements? _castle = null;

    /// <summary>How long the level bar takes to fill to a new level of the improvement it already showed.</summary>
    public const float BarFillSeconds = 0.2f;

    private IImprovementUIModel? _model;

    // the improvement and the level the bar was last filled for: a new level of the same one fills over
    // BarFillSeconds, another improvement shows its level at once
    private string? _barImprovementId;
    private float _barTarget;
    private Tweener<float>? _barFill;

    public IImprovementUIModel? Model => _model;

    public string StateText => _stateLabel?.Value ?? "";

    public static ImprovementWidget Build(SceneObject parent, Vector2 position, Vector2 size)
    {
        var root = PanelKit.Section(parent, "ImprovementInfo", position, size);
        var widget = root.AddComponent<ImprovementWidget>();
        var left = -size.X / 2f;
        // the texts keep between the picture on the left and the button on the right, whatever the widget's width
        var textX = -70f;
        var textWidth = size.X - 440f;
        widget.PremiumBg = UiKit.Backdrop(UiKit.Placed(root, "PremiumPlate", new Vector2(left + 80f, 20f), new Vector2(136f, 136f)), "Face", UiSprites.Panel, UiPalette.Premium);
        widget.ResearchBg = UiKit.Backdrop(UiKit.Placed(root, "ResearchPlate", new Vector2(left + 80f, 20f), new Vector2(136f, 136f)), "Face", UiSprites.Panel, UiPalette.KingdomBlue);
        widget._image = UiKit.Icon(root, "Icon", "icon_improvement", new Vector2(left + 80f, 20f), 110f);
        widget.TitleLabel = PanelKit.Text(root, "Title", "", new Vector2(textX, size.Y / 2f - 40f), new Vector2(textWidth, 50f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(widget.TitleLabel);
        widget.DescLabel = PanelKit.Text(root, "Description", "", new Vector2(textX, 10f), new Vector2(textWidth, 80f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        widget.DescLabel.Wrap = true;
        widget.DescLabel.RichText = true;
        widget.ProgressFill = GameKit.ProgressBar(root, "Level", new Vector2(left + 80f, -size.Y / 2f + 36f), new Vector2(130f, 36f), 0f, UiPalette.KingdomBlue);
        widget.LevelLabel = PanelKit.Text(widget.ProgressFill.SceneObject.Parent!.Parent!, "LevelLabel", "", Vector2.Zero, new Vector2(126f, 32f), UiKit.SmallSize, Duskwold.Engine.Color.White);
        widget.Costs = CurrencyCostListWidget.Create(root, "Costs", new Vector2(textX, -size.Y / 2f + 40f));
        widget._stateLabel = PanelKit.Text(root, "State", "", new Vector2(textX, -size.Y / 2f + 40f), new Vector2(textWidth, 44f), UiKit.BodySize, UiPalette.Danger);
        // a long reason is written smaller rather than cut
        widget._stateLabel.AutoSize = true;
        widget._stateLabel.FontSizeMax = UiKit.BodySize;
        widget._stateLabel.FontSizeMin = 24f;
        widget.Button = GameKit.Button<CurrencyButton>(root, UpgradeButtonName, "Upgrade", ButtonStyle.Confirm, new Vector2(size.X / 2f - 150f, 0f), new Vector2(260f, 110f));
        var permanent = UiKit.Placed(root, "Permanent", new Vector2(size.X / 2f - 150f, size.Y / 2f - 36f), new Vector2(260f, 44f));
        UiKit.Backdrop(permanent, "Face", UiSprites.Panel, UiPalette.KingdomBlue);
        PanelKit.Text(permanent, "Label", "", Vector2.Zero, new Vector2(240f, 40f), UiKit.SmallSize, Duskwold.Engine.Color.White);
        widget.PermanentContent = permanent;
        widget._castleLockImage = UiKit.Icon(root, "CastleLock", "icon_improvement", new Vector2(size.X / 2f - 220f, 0f), 90f);
        widget.NavigationWidget = ClickableNavigationWidget.Create(root, CastleLinkName, "", "", new Vector2(size.X / 2f - 110f, 0f), new Vector2(150f, 70f));
        return widget;
    }

    public void SetData(IImprovementUIModel? model)
    {
        _model = model;
        Refresh();
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }

        if (_image != null)
        {
            PanelKit.SetIcon(_image, model.Icon);
        }

        PanelKit.Set(TitleLabel, model.Name);
        PanelKit.Set(DescLabel, model.Description);
        PanelKit.Set(LevelLabel, model.LevelFormatted);
        RefreshBar(model);

        PremiumBg?.SceneObject.Parent!.SetActive(model.IsPremium);
        ResearchBg?.SceneObject.Parent!.SetActive(model.IsResearch);
        PermanentContent?.SetActive(model.IsPermanent);
        PanelKit.Set(PermanentContent?.FindChild("Label")?.GetComponent<Text>(), _texts.Ui("UI_IMPROVEMENT_PERMANENT"));
        var state = model.State;
        var unit = model.ImprovementType == eSelectBuildingImprovementType.UNIT;
        // a unit's or an item's card buys nothing: the barracks' or the workshop's panel makes it
        var product = unit || model.ImprovementType == eSelectBuildingImprovementType.WORKSHOP_ITEM;
        var idle = state == eImprovementWidgetState.Idle && !product;
        RefreshCastleLock(model, state == eImprovementWidgetState.RequiresCastleImprovement);
        Button?.SceneObject.SetActive(idle);
        Costs?.SceneObject.SetActive(idle);
        _stateLabel?.SceneObject.SetActive(!idle);
        if (!idle)
        {
            // a card that sells its next level shows its price and buy button in place of the state's line, which has no
            // text of its own
            var waitsFor = state is eImprovementWidgetState.Locked or eImprovementWidgetState.RequiresHigherTier ? model.RequiredTierFormatted : "";
            var stateKey = product && state == eImprovementWidgetState.Idle ? (unit ? "UI_UNIT_TRAINED_BELOW" : "UI_ITEM_MADE_BELOW")
                : "UI_IMPROVEMENT_" + state.ToString().ToUpperInvariant();
            PanelKit.Set(_stateLabel, waitsFor.Length > 0 ? waitsFor : _texts.Ui(stateKey));
            if (_stateLabel != null)
            {
                _stateLabel.Color = state == eImprovementWidgetState.Maxed || (product && state == eImprovementWidgetState.Idle) ? UiPalette.ConfirmPressed : UiPalette.Danger;
            }
        }
        else
        {
            var costs = model.NextLevelCosts;
            if (Costs != null && !CurrencyCostListWidget.Same(Costs.Costs, costs))
            {
                Costs.SetData(costs);
            }

            CostsAffordability.Paint(Costs, _currencies);
            Button?.SetCost(costs);
        }
    }

    private void RefreshBar(IImprovementUIModel model)
    {
        if (ProgressFill is not { } fill)
        {
            return;
        }

        var target = float.IsFinite(model.LevelProgress) ? Math.Clamp(model.LevelProgress, 0f, 1f) : 0f;
        if (model.ImprovementId != _barImprovementId)
        {
            _barFill?.Kill();
            _barFill = null;
            PanelKit.SetBar(fill, target);
        }
        else if (target != _barTarget)
        {
            _barFill?.Kill();
            _barFill = UiTweens.For(SceneObject).To(() => fill.RectTransform.AnchorMax.X, x => PanelKit.SetBar(fill, x), target, BarFillSeconds);
        }

        (_barImprovementId, _barTarget) = (model.ImprovementId, target);
    }

    /// <summary>Waiting for a castle research: its picture and the link whose tooltip names it and opens its room.</summary>
    private void RefreshCastleLock(IImprovementUIModel model, bool waits)
    {
        var required = waits ? model.RequiredCastleImprovementId : "";
        var shown = required.Length > 0 && _castle != null;
        _castleLockImage?.SceneObject.SetActive(shown);
        NavigationWidget?.SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        PanelKit.SetIcon(_castleLockImage!, _castle!.GetCastleImprovementIcon(required));
        NavigationWidget!.SetData(_castle.GetCastleImprovementRequirementDescription(required));
        PanelKit.Set(NavigationWidget.SceneObject.GetComponentInChildren<Text>(includeInactive: true), _texts.Ui("UI_REQUIREMENT_CASTLE_IMPROVEMENT"));
    }

    protected override void InitializeInternal()
    {
        _barImprovementId = null;
        NavigationWidget?.Initialize();
        Button?.Initialize();
        // only the price holding the level leaves the button pressable: a press then offers what is short
        Button?.SetExtraValidator(() => _model is { CanLevelUpNoCosts: true });
        Costs?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _barFill?.Kill();
        _barFill = null;
        NavigationWidget?.Dispose();
        Costs?.Dispose();
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.On(() => NavigationWidget?.SubscribeToEvents(), () => NavigationWidget?.UnSubscribeToEvents());
        Subscriptions.Listen(Button?.onClick, OnUpgrade);
    }

    protected override void TickInternal(float deltaTime) => Refresh();

    private void OnUpgrade()
    {
        if (_model is { } model)
        {
            _uiSystem?.PropagateToListeners<IBuildingImprovementsWidgetListener>(l => l.OnBuildingImprovementButtonClicked(model.ImprovementId));
        }
    }
}
