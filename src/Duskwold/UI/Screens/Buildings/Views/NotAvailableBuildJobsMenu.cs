using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// "NOT_AVAILABLE_BUILDERS_MENU": shown instead of a new timed build while every builder is busy. It lists the
/// builds running, each with a finish-now gems button, offers the foreman while he is not hired, and closes itself
/// once a builder is free (when it is on top, not moving and no navigation runs). A build of a building or a castle
/// room that starts or ends redraws it, so under another menu its rows follow the builds that still run.
/// </summary>
public sealed class NotAvailableBuildJobsMenu : DuskwoldMenu, IBuildingRefreshMenu, ICastleRoomRefreshMenu
{
    public const string Id = "NOT_AVAILABLE_BUILDERS_MENU";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(NotAvailableBuildJobsMenu);
    public const string CloseButtonName = "BusyBuildersCloseButton";
    public const string ForemanOfferName = "ForemanOffer";
    public const string ShopButtonName = "HireForemanButton";
    public const string ForemanOwnedName = "ForemanOwned";
    public const string ForemanInAppId = "VURO_FOREMAN";
    /// <summary>The rows the list shows at once; more scroll.</summary>
    public const int VisibleRows = 3;
    public const float RowStep = BuildingInProgressWidget.Height + RowGap;
    private const float RowGap = 16f;

    private Text? _subtitleLabel;
    public BuildJobsManagerInAppOfferWidget? ManagerWidget { get; private set; }
    private SceneObject? _rowsContainer;
    private ScrollRect? _rowsScroll;

    [Inject] private INavigationUIService? _navigation = null;

    private readonly List<BuildingInProgressWidget> _rows = new();
    private INotAvailableBuildMenuUIModel? _model;
    private int _laidOutRows = -1;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData("gems", false)];

    public IReadOnlyList<BuildingInProgressWidget> Rows => _rows;

    /// <summary>Whether the rows scroll: only when more builds run than the list shows at once.</summary>
    public bool RowsScroll => _rowsScroll is { Vertical: true };

    public IBuildingInProgressWidgetEventsListener? RowsListener { get; set; }

    /// <summary>Hides the menu; set by its controller.</summary>
    public Action? Close { get; set; }

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<NotAvailableBuildJobsMenu>("Builders busy", TierUpMenu.PanelSize, CloseButtonName);
        var content = frame.Content;
        UiKit.Icon(content, "BuilderIcon", "icon_unit_builder", new Vector2(0f, 560f), 150f);
        menu._subtitleLabel = PanelKit.Text(content, "Subtitle", "", new Vector2(0f, 430f), new Vector2(860f, 100f), UiKit.BodySize);
        menu._subtitleLabel.Wrap = true;
        var rows = UiKit.Placed(content, "Rows", new Vector2(0f, 40f), new Vector2(860f, VisibleRows * RowStep - RowGap));
        menu._rowsScroll = PanelKit.VerticalList(rows, "List", out menu._rowsContainer);
        var offer = ManagerInAppOfferWidget.Card<BuildJobsManagerInAppOfferWidget>(content, ForemanOfferName, ForemanInAppId, new Vector2(860f, 300f),
            ShopButtonName, ForemanOwnedName);
        offer.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, -530f);
        UiKit.Icon(offer.SceneObject, "ForemanIcon", "icon_unit_foreman", new Vector2(-330f, -80f), 130f);
        menu.ManagerWidget = offer;
        return menu.SceneObject;
    }

    public void SetData(INotAvailableBuildMenuUIModel model)
    {
        _model = model;
        // each opening starts the list from the top
        _laidOutRows = -1;
        Refresh();
        Tick(0f);
    }

    /// <summary>Closes when a builder is free; else draws the state and rebuilds the rows from a fresh list.</summary>
    public void Refresh()
    {
        if (_model == null || TryAutoClose())
        {
            return;
        }

        if (_subtitleLabel != null)
        {
            _subtitleLabel.Value = _model.SubTitle;
        }

        // the foreman is offered only while he is not hired
        if (_model.HasBuildingManager)
        {
            ManagerWidget?.SceneObject.SetActive(false);
        }
        else
        {
            ManagerWidget?.Refresh();
        }
        // one row per running build, however many the builders allow: the rows are kept for the next refresh, and
        // more than the list shows at once scroll from the first
        var builds = _model.BuildingsInProgress;
        while (_rows.Count < builds.Count)
        {
            var row = BuildingInProgressWidget.Build(_rowsContainer!, "Build" + _rows.Count, Vector2.Zero);
            var rect = row.SceneObject.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -BuildingInProgressWidget.Height / 2f - _rows.Count * RowStep);
            row.Initialize();
            _rows.Add(row);
        }

        LayOutRows(builds.Count);

        for (var i = 0; i < _rows.Count; i++)
        {
            var row = _rows[i];
            row.Listener = RowsListener;
            row.SceneObject.SetActive(i < builds.Count);
            if (i < builds.Count)
            {
                row.SetData(builds[i]);
            }
        }
    }

    /// <summary>The list as tall as its rows; a new count of builds starts it again from the top, a redraw of the same
    /// builds leaves it where the player scrolled.</summary>
    private void LayOutRows(int count)
    {
        if (_rowsScroll == null || _rowsContainer == null || count == _laidOutRows)
        {
            return;
        }

        _laidOutRows = count;
        _rowsContainer.RectTransform.SizeDelta = new Vector2(0f, Math.Max(0f, count * RowStep - RowGap));
        _rowsContainer.RectTransform.AnchoredPosition = Vector2.Zero;
        _rowsScroll.Vertical = count > VisibleRows;
        _rowsScroll.StopMovement();
        _rowsScroll.VerticalNormalizedPosition = 1f;
    }

    public void OnBuildingTimedLevelUpStarted(string buildingId) => Refresh();

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => Refresh();

    public void OnRoomLevelUpStarted(string roomId) => Refresh();

    public void OnRoomLeveledUp(string roomId) => Refresh();

    public bool TryAutoClose()
    {
        if (_model == null || IsTransitioning || _model.AvailableJobsCount < 1 || (_navigation?.IsNavigating ?? false)
            || _uiSystem?.TopmostMenu != this)
        {
            return false;
        }

        Close?.Invoke();
        return true;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ManagerWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        foreach (var row in _rows)
        {
            row.Dispose();
        }

        ManagerWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void PostShow()
    {
        base.PostShow();
        Refresh();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        TryAutoClose();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (TryAutoClose())
        {
            return;
        }

        foreach (var row in _rows)
        {
            if (row.SceneObject.ActiveSelf)
            {
                row.Tick(deltaTime);
            }
        }
    }
}
