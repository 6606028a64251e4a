using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// "BUILDING_WORKERS_GENERAL": every built building that takes workers, one row each with free and assign, above the
/// village's workers and what the villagers eat a minute. Re-read every frame while open. The list grows with its
/// rows up to <see cref="MaxBuildingsToShow"/> of them and scrolls past that, the last one cut in half so the player
/// sees there is more below; opened for a building (a panel's workers button) it brings that
/// building's row to the top one frame after it shows, else it starts at the top. The currency bar above it shows
/// what the worker buildings make and take, with their rates, and the workers counter; a producer or converter
/// levelled up (or built) under it fills the bar again, so a newly built one's resources join it.
/// </summary>
public sealed class BuildingWorkersGeneralMenu : DuskwoldMenu, IWorkersRefreshMenu, IBuildingRefreshMenu
{
    public const string Id = "BUILDING_WORKERS_GENERAL";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BuildingWorkersGeneralMenu);
    public const string CloseButtonName = "WorkersOverviewCloseButton";
    public const float MaxBuildingsToShow = 5.5f;
    public const float RowSpacing = 12f;
    public const float RowStep = BuildingWorkersGeneralWidget.RowHeight + RowSpacing;
    public const float TopSpace = 50f;
    public const float SummaryHeight = 260f;

    public MenuFrame? Frame { get; private set; }
    private SceneObject? _viewport;
    private SceneObject? _rowsContainer;
    private Text? _noBuildingsLabel;
    private Text? _totalLabel;
    private Text? _activeLabel;
    private Text? _inactiveLabel;
    private SceneObject? _upkeepContainer;

    private readonly List<BuildingWorkersGeneralWidget> _rows = new();

    // the rows are made as buildings come: their buttons are handed the click sound and the tutorials' listener here
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private IWorkersUIModelsService? _workersModels = null;
    [Inject(Optional = true)] private IBuildingsUIModelsService? _buildingsModels = null;
    private readonly List<(Image Icon, Text Amount)> _upkeep = new();
    private IBuildingWorkersGeneralMenuUIModel? _model;
    private bool _focusPending;
    private string? _focusBuildingId;

    public override string MenuId => Id;

    /// <summary>The currency bar's pills while the overview has the focus: the worker buildings' resources, with rates.</summary>
    public IReadOnlyList<RelevantCurrencyData> Currencies { get; set; } = [];

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies;

    public IReadOnlyList<BuildingWorkersGeneralWidget> Rows => _rows.Where(r => r.SceneObject.ActiveSelf).ToList();

    /// <summary>The list's scroll: 1 at its top, 0 at its bottom.</summary>
    public ScrollRect? Scroll { get; private set; }

    public IBuildingWorkersWidgetEventsListener? RowsListener { get; set; }

    public Action<string>? DetailsListener { get; set; }

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<BuildingWorkersGeneralMenu>("Workers", new Vector2(960f, 1480f), CloseButtonName);
        menu.ShowWorkersInfo = true;
        var content = frame.Content;
        menu.Frame = frame;
        var viewport = UiKit.Child(content, "Rows");
        viewport.RectTransform.AnchorMin = viewport.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        viewport.RectTransform.Pivot = new Vector2(0.5f, 1f);
        viewport.RectTransform.AnchoredPosition = new Vector2(0f, -TopSpace);
        viewport.RectTransform.SizeDelta = new Vector2(BuildingWorkersGeneralWidget.Size.X, RowStep);
        menu._viewport = viewport;
        menu.Scroll = PanelKit.VerticalList(viewport, "List", out var list);
        menu._rowsContainer = list;
        menu._noBuildingsLabel = PanelKit.Text(viewport, "NoBuildings", "No building takes workers yet", new Vector2(0f, 0f), new Vector2(860f, 60f),
            UiKit.BodySize, UiPalette.WoodDark);
        var summary = PanelKit.Section(content, "Summary", Vector2.Zero, new Vector2(880f, SummaryHeight));
        summary.RectTransform.AnchorMin = summary.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        summary.RectTransform.AnchoredPosition = new Vector2(0f, SummaryHeight / 2f + 10f);
        PanelKit.Text(summary, "Title", "Villagers", new Vector2(0f, 90f), new Vector2(800f, 50f), UiKit.BodySize).Style = Duskwold.Engine.Typography.FontStyle.Bold;
        menu._totalLabel = Count(summary, "Total", "All", -280f);
        menu._activeLabel = Count(summary, "Active", "Working", 0f);
        menu._inactiveLabel = Count(summary, "Inactive", "Idle", 280f);
        menu._upkeepContainer = UiKit.Placed(summary, "Upkeep", new Vector2(0f, -85f), Vector2.Zero);
        return menu.SceneObject;
    }

    /// <summary>
    /// The list's height for <paramref name="count"/> rows when it shows at most <paramref name="maxToShow"/>: that many
    /// rows (a fraction of the last), with the gaps between them and one more under a cut row.
    /// </summary>
    public static float ListHeight(float maxToShow, int count)
    {
        var shown = Math.Min(maxToShow, count);
        var gaps = shown % 1f != 0f ? MathF.Floor(shown) : Math.Max(0f, shown - 1f);
        return gaps * RowSpacing + shown * BuildingWorkersGeneralWidget.RowHeight;
    }

    /// <summary>A worker moved: the rates of what the buildings make change with it.</summary>
    public void OnWorkerAssigned(string buildingId) => RefreshCurrencies();

    public void OnWorkerFreed(string buildingId) => RefreshCurrencies();

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (_buildingsModels?.GetBuildingType(buildingId) is not (eBuildingType.Producer or eBuildingType.Converter) || _workersModels == null)
            return;
        Currencies = _workersModels.GetResourceTypesForBuiltWorkerBuildings();
        Refresh();
        RefreshCurrencies();
    }

    /// <summary>Fills the list; its row of <paramref name="buildingIdToFocusOn"/> comes to the top once the menu is in view (none: the list's top).</summary>
    public void SetData(IBuildingWorkersGeneralMenuUIModel model, string? buildingIdToFocusOn = null)
    {
        _model = model;
        _focusBuildingId = buildingIdToFocusOn;
        _focusPending = true;
        Refresh();
    }

    public void Refresh()
    {
        if (_model == null)
        {
            return;
        }

        var buildings = _model.BuildingModels;
        _noBuildingsLabel?.SceneObject.SetActive(buildings.Count == 0);
        // the panel grows with its rows up to the most it shows (an empty list keeps one row's room for its note):
        // the summary always sits just under the list
        var listHeight = ListHeight(MaxBuildingsToShow, Math.Max(1, buildings.Count));
        Frame?.SetPanelHeight(64f + TopSpace + listHeight + 32f + SummaryHeight + 30f);
        if (_viewport != null)
            _viewport.RectTransform.SizeDelta = new Vector2(_viewport.RectTransform.SizeDelta.X, listHeight);
        _rowsContainer!.RectTransform.SizeDelta = new Vector2(0f, ListHeight(buildings.Count, buildings.Count));

        while (_rows.Count < buildings.Count)
        {
            var row = BuildingWorkersGeneralWidget.Build(_rowsContainer, "Row" + _rows.Count, Vector2.Zero);
            FramedMenu.PinToTop(row.SceneObject, 0.5f, new Vector2(0f, -BuildingWorkersGeneralWidget.Size.Y / 2f - _rows.Count * RowStep));
            _container.InjectHierarchy(row.SceneObject);
            row.Initialize();
            _rows.Add(row);
        }

        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Listener = RowsListener;
            row.DetailsListener = DetailsListener;
            row.SceneObject.SetActive(i < buildings.Count);
            if (i < buildings.Count)
            {
                row.SetData(buildings[i]);
            }
        }

        PanelKit.Set(_totalLabel, _model.TotalWorkersFormatted);
        PanelKit.Set(_activeLabel, _model.ActiveWorkersFormatted);
        PanelKit.Set(_inactiveLabel, _model.InactiveWorkersFormatted);
        RefreshUpkeep(_model.UpkeepCosts);
    }

    protected override void DisposeInternal()
    {
        foreach (var row in _rows)
        {
            row.Dispose();
        }

        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        Refresh();
        if (_focusPending)
        {
            _focusPending = false;
            FocusOn(_focusBuildingId);
        }
    }

    /// <summary>
    /// Brings the building's row to the list's top, measured when the scroll plays (the next frame, once the list is
    /// laid out in view); no such row, or none asked, shows the list from its top.
    /// </summary>
    private void FocusOn(string? buildingId)
    {
        if (Scroll == null)
            return;
        var row = buildingId == null ? null : _rows.FirstOrDefault(r => r.SceneObject.ActiveSelf && r.Model?.BuildingId == buildingId);
        if (row == null)
            Scroll.VerticalNormalizedPosition = 1f;
        else
            UIExtensions.ScrollToTop(Scroll, row.SceneObject.RectTransform, 0f, 0f);
    }

    private void RefreshCurrencies()
    {
        if (HasFocus)
        {
            _uiSystem?.RelevantCurrenciesWidget.SetData(Currencies, ShowWorkersInfo);
        }
    }

    private static Text Count(SceneObject parent, string name, string caption, float x)
    {
        PanelKit.Text(parent, name + "Caption", caption, new Vector2(x, 35f), new Vector2(260f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        var value = PanelKit.Text(parent, name, "", new Vector2(x, -10f), new Vector2(260f, 56f), UiKit.HeaderSize);
        PanelKit.SetBold(value);
        return value;
    }

    private void RefreshUpkeep(IReadOnlyList<(string ResourceId, string AmountFormatted)> costs)
    {
        const float width = 260f;
        while (_upkeep.Count < costs.Count)
        {
            var entry = UiKit.Placed(_upkeepContainer!, "Upkeep" + _upkeep.Count, Vector2.Zero, new Vector2(width, 56f));
            var icon = UiKit.Icon(entry, "Icon", "icon_currency_food", new Vector2(-width / 2f + 30f, 0f), 52f);
            var amount = PanelKit.Text(entry, "Amount", "", new Vector2(30f, 0f), new Vector2(width - 60f, 50f), UiKit.SmallSize, UiPalette.Danger,
                Duskwold.Engine.Typography.TextAlignment.Left);
            _upkeep.Add((icon, amount));
        }

        var left = -(costs.Count - 1) * width / 2f;
        for (var i = 0; i < _upkeep.Count; i++)
        {
            var (icon, amount) = _upkeep[i];
            var entry = icon.SceneObject.Parent!;
            entry.SetActive(i < costs.Count);
            if (i < costs.Count)
            {
                entry.RectTransform.AnchoredPosition = new Vector2(left + i * width, 0f);
                PanelKit.SetIcon(icon, ScreenIconNames.Currency(costs[i].ResourceId));
                amount.Value = costs[i].AmountFormatted;
            }
        }
    }
}
