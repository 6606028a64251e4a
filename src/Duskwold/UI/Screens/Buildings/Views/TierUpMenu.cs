using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// "TIER_UP": a building about to rise a tier (or be built): its tiers from and to, the next tier's requirements
/// with their state, what it unlocks, its cost and build time, and the one button that starts the step. The button
/// can be pressed only when the step's requirements hold and its costs can be paid or what is short bought: a press
/// short of gold (or another currency the shop sells) opens the not-enough popup instead of starting the step.
/// </summary>
public sealed class TierUpMenu : DuskwoldMenu
{
    public const string Id = "TIER_UP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(TierUpMenu);
    public const string CloseButtonName = "TierUpCloseButton";
    public const string TierUpButtonName = "TierUpButton";
    public const int VisibleRequirements = 3;
    public const int VisibleUnlocks = 6;
    public const float RowStep = 132f;

    /// <summary>The part of a row below the last one shown that peeks out when the list scrolls, telling there is more.</summary>
    public const float PeekRows = 0.3f;

    public const float ListWidth = 880f;
    public static readonly float UnlockStep = TierUpUnlockWidget.Size.X + 16f;

    /// <summary>Six cells and the peeking part of a seventh: a row that scrolls shows there is more to it.</summary>
    public static readonly float UnlocksWidth = (VisibleUnlocks + PeekRows) * UnlockStep;

    /// <summary>The panel's size; the busy-builders screen that opens over it takes the same, so it covers it whole.</summary>
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    public const float RequirementsTop = 400f;

    public Text? TitleLabel { get; private set; }
    private Image? _image;
    public Text? CurrentRankLabel { get; private set; }
    private Text? _nextRankLabel;
    private Text? _notBuiltLabel;
    private ScrollRect? _requirementsScroll;
    private SceneObject? _requirementsContainer;
    private Text? _noRequirementsLabel;
    private SceneObject? _unlocksBlock;
    private ScrollRect? _unlocksScroll;
    private SceneObject? _unlocksContainer;
    private Text? _noUnlocksLabel;
    private Text? _durationLabel;
    public CurrencyCostListWidget? Costs { get; private set; }
    public SceneObject? WonderContent { get; private set; }
    public SceneObject? WonderAllResourcesGatheredContent { get; private set; }
    public SceneObject? WonderMissingResourcesContent { get; private set; }
    private Image? _wonderIcon;
    public CurrencyButton? TierUpButton { get; private set; }
    private Text? _tierUpButtonLabel;

    [Inject] private IRequirementsUIModelsService _requirementModels = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject] private IBuildingsUIModelsService _buildings = null!;
    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;

    private readonly List<TierUpRequirementWidget> _requirementRows = new();
    private readonly List<TierUpUnlockWidget> _unlockCells = new();
    private IReadOnlyList<IBuildingRequirementUIModel> _requirements = [];
    private ITierUpUIModel? _model;

    public override string MenuId => Id;

    public ITierUpUIModel? Model => _model;

    public IReadOnlyList<TierUpRequirementWidget> RequirementRows => _requirementRows.Where(r => r.SceneObject.ActiveSelf).ToList();

    public IReadOnlyList<TierUpUnlockWidget> UnlockCells => _unlockCells.Where(c => c.SceneObject.ActiveSelf).ToList();

    /// <summary>Whether the requirements, more than it shows at once, scroll.</summary>
    public bool RequirementsScroll => _requirementsScroll is { Vertical: true };

    /// <summary>Whether the unlocks, more than fit in a row, scroll sideways.</summary>
    public bool UnlocksScroll => _unlocksScroll is { Horizontal: true };

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _model?.TierUpCosts.Select(c => new RelevantCurrencyData(c.CurrencyType)).ToList() ?? [];

    public ITierUpRequirementWidgetEventsListener? RequirementsListener { get; set; }

    public ITierUpMenuEventsListener? Listener { get; set; }

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<TierUpMenu>("", PanelSize, CloseButtonName);
        var content = frame.Content;
        menu.TitleLabel = frame.Title;
        menu._image = UiKit.Icon(content, "Icon", "icon_building_house", new Vector2(-280f, 545f), 190f);
        menu.CurrentRankLabel = PanelKit.Text(content, "CurrentRank", "", new Vector2(40f, 545f), new Vector2(220f, 60f), UiKit.HeaderSize);
        PanelKit.Text(content, "RankArrow", ">", new Vector2(170f, 545f), new Vector2(60f, 60f), UiKit.HeaderSize, UiPalette.WoodDark);
        menu._nextRankLabel = PanelKit.Text(content, "NextRank", "", new Vector2(300f, 545f), new Vector2(220f, 60f), UiKit.HeaderSize, UiPalette.ConfirmPressed);
        menu._notBuiltLabel = PanelKit.Text(content, "NotBuilt", "", new Vector2(150f, 545f), new Vector2(500f, 60f), UiKit.HeaderSize);
        PanelKit.Text(content, "RequirementsTitle", "Requirements", new Vector2(0f, RequirementsTop + 45f), new Vector2(880f, 60f), UiKit.HeaderSize);
        var requirements = UiKit.Placed(content, "Requirements", new Vector2(0f, RequirementsTop), new Vector2(ListWidth, 0f));
        menu._requirementsScroll = PanelKit.VerticalList(requirements, "Rows", out var rows);
        menu._requirementsContainer = rows;
        menu._noRequirementsLabel = PanelKit.Text(content, "NoRequirements", "", new Vector2(0f, RequirementsTop - 60f), new Vector2(860f, 60f), UiKit.BodySize, UiPalette.WoodDark);
        menu._unlocksBlock = UiKit.Placed(content, "UnlocksBlock", Vector2.Zero, Vector2.Zero);
        PanelKit.Text(menu._unlocksBlock, "UnlocksTitle", "Unlocks", new Vector2(0f, -30f), new Vector2(ListWidth, 60f), UiKit.HeaderSize);
        var unlocks = UiKit.Placed(menu._unlocksBlock, "Unlocks", new Vector2(0f, -145f), new Vector2(UnlocksWidth, TierUpUnlockWidget.Size.Y));
        menu._unlocksScroll = PanelKit.HorizontalList(unlocks, "Cells", out var cells);
        menu._unlocksContainer = cells;
        menu._noUnlocksLabel = PanelKit.Text(menu._unlocksBlock, "NoUnlocks", "", new Vector2(0f, -120f), new Vector2(860f, 60f), UiKit.BodySize, UiPalette.WoodDark);
        var time = PanelKit.Section(content, "Duration", new Vector2(0f, -430f), new Vector2(640f, 76f));
        menu._durationLabel = PanelKit.Text(time, "DurationLabel", "", Vector2.Zero, new Vector2(600f, 56f), UiKit.BodySize);
        menu.Costs = CurrencyCostListWidget.Create(content, "Costs", new Vector2(0f, -515f));
        BuildWonderContent(menu, content);
        menu.TierUpButton = GameKit.Button<CurrencyButton>(content, TierUpButtonName, "", ButtonStyle.Confirm, new Vector2(0f, -635f), new Vector2(520f, 150f));
        menu._tierUpButtonLabel = menu.TierUpButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        return menu.SceneObject;
    }

    /// <summary>
    /// A wonder's step is paid with the resources gathered into it, not from the purse: in the costs' place it tells
    /// whether they are all there (a green check) or what is still to do (gather them at the wonder).
    /// </summary>
    private static void BuildWonderContent(TierUpMenu menu, SceneObject content)
    {
        var wonder = PanelKit.Section(content, "WonderContent", new Vector2(0f, -515f), new Vector2(820f, 84f));
        menu.WonderContent = wonder;
        var gathered = UiKit.Placed(wonder, "AllResourcesGathered", Vector2.Zero, new Vector2(800f, 80f));
        UiKit.Icon(gathered, "Check", "ui_checkmark", new Vector2(-360f, 0f), 56f).Color = UiPalette.ConfirmPressed;
        PanelKit.Text(gathered, "Label", "", new Vector2(30f, 0f), new Vector2(700f, 60f), UiKit.BodySize, UiPalette.ConfirmPressed);
        menu.WonderAllResourcesGatheredContent = gathered;
        var missing = UiKit.Placed(wonder, "MissingResources", Vector2.Zero, new Vector2(800f, 80f));
        menu._wonderIcon = UiKit.Icon(missing, "Wonder", "icon_building_house", new Vector2(-360f, 0f), 64f);
        PanelKit.Text(missing, "Label", "", new Vector2(30f, 0f), new Vector2(700f, 60f), UiKit.BodySize, UiPalette.Danger);
        menu.WonderMissingResourcesContent = missing;
        wonder.SetActive(false);
    }

    public void SetData(ITierUpUIModel model)
    {
        _model = model;
        Costs?.SetData(model.TierUpCosts);
        TierUpButton?.SetCost(model.TierUpCosts);

        PanelKit.Set(TitleLabel, model.SrcNameLocalized);
        if (_image != null)
        {
            PanelKit.SetIcon(_image, model.SrcIcon);
        }

        var built = model.Tier > 0;
        _notBuiltLabel?.SceneObject.SetActive(!built);
        CurrentRankLabel?.SceneObject.Parent?.FindChild("RankArrow")?.SetActive(built);
        CurrentRankLabel?.SceneObject.SetActive(built);
        _nextRankLabel?.SceneObject.SetActive(built);
        PanelKit.Set(_notBuiltLabel, _texts.Ui("UI_NOT_BUILT_YET"));
        PanelKit.Set(CurrentRankLabel, _texts.Format("UI_TIER_", model.Tier));
        PanelKit.Set(_nextRankLabel, _texts.Format("UI_TIER_", model.Tier + 1));
        PanelKit.Set(_durationLabel, _texts.Format("UI_BUILD_TIME", _texts.Time(model.TierUpDuration)));
        PanelKit.Set(_tierUpButtonLabel, built ? _texts.Ui("UI_TIER_UP_BUTTON") : _texts.Ui("UI_BUILD_BUTTON"));
        SetRequirements(_requirementModels.GetNextTierTotalRequirements(model.Id, model.Context));
        SetUnlocks(_requirementModels.GetElementsUnlockedBy(model.Id, model.Context));
        Refresh();
    }

    /// <summary>Re-reads what changes while the screen is open: the requirements' state, affordability, the button.</summary>
    public void Refresh()
    {
        foreach (var row in _requirementRows)
        {
            row.Refresh(_texts);
        }

        CostsAffordability.Paint(Costs, _currencies);
        RefreshWonder();
        // the costs' part of the button's state is the button's own (what is short may be bought)
        if (_model != null)
            TierUpButton?.Refresh();
    }

    /// <summary>A building that is a wonder shows its gathered resources' state where the others show their costs; a castle room never does.</summary>
    private void RefreshWonder()
    {
        var wonder = _model is { Context: eTierUpContext.Building, IsWonder: true };
        Costs?.SceneObject.SetActive(!wonder);
        WonderContent?.SetActive(wonder);
        if (!wonder)
        {
            return;
        }

        var gathered = _buildings.WonderHasAllRequiredResources(_model!.Id);
        if (_wonderIcon != null)
        {
            PanelKit.SetIcon(_wonderIcon, _model.SrcIcon);
        }
        WonderAllResourcesGatheredContent?.SetActive(gathered);
        WonderMissingResourcesContent?.SetActive(!gathered);
        PanelKit.Set(WonderAllResourcesGatheredContent?.FindChild("Label")?.GetComponent<Text>(), _texts.Ui("UI_WONDER_ALL_RESOURCES_GATHERED"));
        PanelKit.Set(WonderMissingResourcesContent?.FindChild("Label")?.GetComponent<Text>(), _texts.Ui("UI_WONDER_MISSING_RESOURCES"));
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        TierUpButton?.Initialize();
        // a line the screen shows as missing keeps the button off, whether or not the domain checks it yet
        TierUpButton?.SetExtraValidator(() => _model is { CanTierUpNoCosts: true } && _requirements.All(r => r.IsSatisfied));
        Costs?.Initialize();
    }

    protected override void DisposeInternal()
    {
        foreach (var row in _requirementRows)
        {
            row.Dispose();
        }

        Costs?.Dispose();
        TierUpButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(TierUpButton?.onClick, OnTierUp);
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        Refresh();
    }

    /// <summary>One step per press: the button repeats while held, and a castle room's step is still on its way to the
    /// server when the next repeat comes.</summary>
    private void OnTierUp()
    {
        if (TierUpButton is not { ClicksCount: > 1 })
            Listener?.OnTierUpButtonClicked();
    }

    private void SetRequirements(IReadOnlyList<IBuildingRequirementUIModel> requirements)
    {
        _requirements = requirements;
        _noRequirementsLabel?.SceneObject.SetActive(requirements.Count == 0);
        PanelKit.Set(_noRequirementsLabel, _texts.Ui("UI_NO_REQUIREMENTS"));
        while (_requirementRows.Count < requirements.Count)
        {
            var row = TierUpRequirementWidget.Build(_requirementsContainer!, "Requirement" + _requirementRows.Count, Vector2.Zero);
            FramedMenu.PinToTop(row.SceneObject, 0.5f, new Vector2(0f, -TierUpRequirementWidget.Size.Y / 2f - _requirementRows.Count * RowStep));
            row.Initialize();
            _requirementRows.Add(row);
        }

        for (var i = 0; i < _requirementRows.Count; i++)
        {
            var row = _requirementRows[i];
            row.Listener = RequirementsListener;
            row.SceneObject.SetActive(i < requirements.Count);
            if (i < requirements.Count)
            {
                row.SetData(requirements[i], _texts);
            }
        }

        // more lines than it shows at once scroll, the next line peeking out under the last one shown
        var scrolls = requirements.Count > VisibleRequirements;
        var lines = scrolls ? VisibleRequirements + PeekRows : Math.Max(1, requirements.Count);
        if (_requirementsScroll != null && _requirementsContainer != null)
        {
            var view = _requirementsScroll.SceneObject.RectTransform;
            view.SizeDelta = new Vector2(ListWidth, lines * RowStep);
            view.AnchoredPosition = new Vector2(0f, RequirementsTop - lines * RowStep / 2f);
            _requirementsContainer.RectTransform.SizeDelta = new Vector2(0f, requirements.Count * RowStep);
            _requirementsScroll.Vertical = scrolls;
            _requirementsScroll.StopMovement();
            _requirementsScroll.VerticalNormalizedPosition = 1f;
        }

        // the unlocks follow the last requirement line, so a short list leaves no hole in the middle
        if (_unlocksBlock != null)
        {
            _unlocksBlock.RectTransform.AnchoredPosition = new Vector2(0f, RequirementsTop - lines * RowStep - 10f);
        }
    }

    private void SetUnlocks(IReadOnlyList<IBuildingUnlockUIModel> unlocks)
    {
        _noUnlocksLabel?.SceneObject.SetActive(unlocks.Count == 0);
        PanelKit.Set(_noUnlocksLabel, _texts.Ui("UI_NO_UNLOCKS"));
        while (_unlockCells.Count < unlocks.Count)
        {
            _unlockCells.Add(TierUpUnlockWidget.Build(_unlocksContainer!, "Unlock" + _unlockCells.Count, Vector2.Zero));
        }

        // a row that fits stands centred; a longer one scrolls sideways from its first cell
        var left = -(unlocks.Count - 1) * UnlockStep / 2f;
        for (var i = 0; i < _unlockCells.Count; i++)
        {
            var cell = _unlockCells[i];
            cell.SceneObject.SetActive(i < unlocks.Count);
            if (i < unlocks.Count)
            {
                cell.SceneObject.RectTransform.AnchoredPosition = new Vector2(left + i * UnlockStep, 0f);
                cell.SetData(unlocks[i], _texts);
            }
        }

        if (_unlocksScroll != null && _unlocksContainer != null)
        {
            _unlocksContainer.RectTransform.SizeDelta = new Vector2(Math.Max(UnlocksWidth, unlocks.Count * UnlockStep), 0f);
            _unlocksScroll.Horizontal = unlocks.Count > VisibleUnlocks;
            _unlocksScroll.StopMovement();
            _unlocksScroll.HorizontalNormalizedPosition = 0f;
        }
    }
}
