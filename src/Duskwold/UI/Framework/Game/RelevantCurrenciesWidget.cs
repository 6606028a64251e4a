using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The HUD bar of the currencies that matter to what the player looks at: the focused menu's list plus currencies
/// forced on for a while, one pill per currency (made on first need and kept) in configured order, and the workers
/// counter when the menu asks for it. A currency's pill is bound to its amount while it shows (a change of what is
/// held, the gems' set by the server's reply, or of what flies to it); the victory points' pill to what flies to it,
/// and the event tells the bar of its score (a score added, an event begun or ended), so a frame with nothing changed
/// reads nothing.
/// </summary>
public sealed class RelevantCurrenciesWidget : BaseWidget, ICurrencyRefreshMenu, IWorkersRefreshMenu, IRotatingEventsRefreshMenu
{
    public const string VictoryPoints = "victory_points";
    public const string MonsterEye = "monster_eye";
    public const string Gems = "gems";

    /// <summary>The workers counter's width: its figure and a count such as "120/150".</summary>
    public const float WorkersCounterWidth = 200f;

    /// <summary>How far under the row the workers counter stands when the row is full.</summary>
    public const float WorkersCounterGap = 4f;

    public SceneObject? WidgetsContainer { get; set; }
    /// <summary>The workers counter, placed in <see cref="WidgetsContainer"/> by the screens that draw it; none in a
    /// scene without them.</summary>
    public IWorkersCounter? WorkersWidget { get; set; }

    [Inject(Optional = true)] private ICurrencyUIService? _currencyUIService = null;
    [Inject(Optional = true)] private IGameplayFeaturesUIService? _gameplayFeaturesUIService = null;

    private Dictionary<string, RelevantCurrencyData>? _relevantCurrencyTypes;
    private List<string>? _forcedCurrencyTypes;
    private SortedDictionary<string, CurrencyValueWidget>? _widgetsByCurrencyType;

    /// <summary>The pills in the dictionary's order, walked by index each frame: walking a sorted dictionary makes
    /// its enumerator's stack every time.</summary>
    private bool _isDisplayingWorkersInfo;

    public ICurrencyUIService? CurrencyUIService
    {
        get => _currencyUIService;
        set => _currencyUIService = value;
    }

    public IGameplayFeaturesUIService? GameplayFeatures
    {
        get => _gameplayFeaturesUIService;
        set => _gameplayFeaturesUIService = value;
    }

    /// <summary>The pills in on-screen order.</summary>
    public IEnumerable<CurrencyValueWidget> Widgets => _widgetsByCurrencyType?.Values ?? Enumerable.Empty<CurrencyValueWidget>();

    public void SetData(IReadOnlyList<RelevantCurrencyData> currencies, bool showWorkersInfo)
    {
        _relevantCurrencyTypes?.Clear();
        foreach (var entry in currencies)
        {
            if (entry.CurrencyType == MonsterEye && _gameplayFeaturesUIService is not { IsWitchUnlocked: true })
            {
                continue;
            }

            if (_relevantCurrencyTypes != null && _relevantCurrencyTypes.TryAdd(entry.CurrencyType, entry))
            {
                FindWidgetForCurrency(entry.CurrencyType);
            }
        }

        _isDisplayingWorkersInfo = showWorkersInfo;
    }

    public void Refresh()
    {
        if (_widgetsByCurrencyType != null)
        {
            foreach (var id in _widgetsByCurrencyType.Keys.ToArray())
            {
                RefreshWidget(id);
            }
        }

        if (WorkersWidget != null)
        {
            if (_isDisplayingWorkersInfo)
            {
                WorkersWidget.Refresh();
                WorkersWidget.Show();
            }
            else
            {
                WorkersWidget.Hide();
            }
        }

        FitWidgets();
    }

    public void RefreshCurrency(string id)
    {
        if (FindWidgetForCurrency(id) != null)
        {
            RefreshWidget(id);
            FitWidgets();
        }
    }

    /// <summary>
    /// The pill of <paramref name="id"/>, made on first need; none once the bar has been destroyed with its screen
    /// (a reward flight that starts while the scene is being left finds nothing to show).
    /// </summary>
    public CurrencyValueWidget? FindWidgetForCurrency(string id)
    {
        if (_widgetsByCurrencyType == null || WidgetsContainer is not { IsDestroyed: false } container)
        {
            return null;
        }

        if (_widgetsByCurrencyType.TryGetValue(id, out var widget))
        {
            return widget;
        }

        // the event's score flies in as a plain number, without a currency's icon or rate
        widget = id == VictoryPoints
            ? VictoryPointsCurrencyValueWidget.Create(container, CurrencyValueWidget.NamePrefix + id, Vector2.Zero)
            : CurrencyValueWidget.Create(container, id, LookOf(id));
        widget.Initialize();
        widget.SetData(id == VictoryPoints ? VictoryPointsModel() : AvailableModel(id));
        widget.Hide();
        if (_currencyUIService is { } shown)
        {
            widget.SceneObject.AddComponent<BindingWhileEnabled>().Bind(() => shown.ObserveShownAmount(id, () => RefreshCurrency(id)));
        }

        _widgetsByCurrencyType[id] = widget;
        var place = 0;
        foreach (var ordered in _widgetsByCurrencyType.Values)
        {
            ordered.SceneObject.SetSiblingIndex(place++);
        }

        return widget;
    }

    /// <summary>The gems have a pill of their own, and so do the castle's currencies; every other currency the ordinary one.</summary>
    private CurrencyPillLook LookOf(string id) =>
        id == Gems ? CurrencyPillLook.Gems
        : _currencyUIService?.IsCastleCurrency(id) == true ? CurrencyPillLook.Castle
        : CurrencyPillLook.Ordinary;

    public void ShowCurrencyForced(string id)
    {
        _forcedCurrencyTypes?.Add(id);
        RefreshCurrency(id);
    }

    public void HideForcedCurrency(string id)
    {
        _forcedCurrencyTypes?.Remove(id);
        RefreshCurrency(id);
    }

    public bool IsVisibleByForce(string id) => _forcedCurrencyTypes?.Contains(id) ?? false;

    /// <summary>
    /// A currency changed: a currency the bar has no pill for yet gets one, hidden until a menu or a flight shows it;
    /// a shown pill, which has shown the new amount already, punches it when the currency grew.
    /// </summary>
    public void OnCurrencyUpdated(string id, double delta, double total)
    {
        if (FindWidgetForCurrency(id) is { IsShown: true } widget && delta > 0)
        {
            widget.PlayAdditionFeedback();
        }
    }

    public void OnWorkerAssigned(string buildingId) => WorkersWidget?.Refresh();

    public void OnWorkerFreed(string buildingId) => WorkersWidget?.Refresh();

    /// <summary>The event's score grew: the points' pill shows it (less what still flies to it, which its binding follows).</summary>
    public void OnRotatingEventScoreAdded(double amountAdded) => RefreshShownPoints();

    /// <summary>A new event's score starts from its own.</summary>
    public void OnRotatingEventStarted(string id) => RefreshShownPoints();

    /// <summary>No event, no points.</summary>
    public void OnRotatingEventFinished(string id) => RefreshShownPoints();

    public void OnRotatingEventRewardClaimed(string rewardId)
    {
    }

    public void OnRotatingEventPremiumPassPurchased(string id)
    {
    }

    private void RefreshShownPoints()
    {
        if (_widgetsByCurrencyType != null && _widgetsByCurrencyType.TryGetValue(VictoryPoints, out var points) && points.IsShown)
        {
            RefreshCurrency(VictoryPoints);
        }
    }

    protected override void InitializeInternal()
    {
        _relevantCurrencyTypes = new(StringComparer.Ordinal);
        _forcedCurrencyTypes = new();
        _widgetsByCurrencyType = new(new CurrencyComparer(_currencyUIService));
        if (WidgetsContainer != null)
        {
            foreach (var child in WidgetsContainer.Children.ToArray())
            {
                if (child != WorkersWidget?.SceneObject)
                {
                    child.Destroy();
                }
            }
        }

        WorkersWidget?.Initialize();
        _isDisplayingWorkersInfo = false;
    }

    protected override void DisposeInternal()
    {
        WorkersWidget?.Dispose();
        _relevantCurrencyTypes = null;
        _forcedCurrencyTypes = null;
        _widgetsByCurrencyType = null;
        _isDisplayingWorkersInfo = false;
    }

    private void RefreshWidget(string id)
    {
        var widget = _widgetsByCurrencyType![id];
        RelevantCurrencyData entry = default;
        var relevant = _relevantCurrencyTypes != null && _relevantCurrencyTypes.TryGetValue(id, out entry);
        if (!IsVisibleByForce(id) && !relevant)
        {
            widget.Hide();
            return;
        }

        var showDelta = relevant && entry.ShowDelta;
        widget.SetData(id == VictoryPoints ? VictoryPointsModel()
            : showDelta && _currencyUIService != null ? _currencyUIService.GetCurrentCurrencyModelWithDelta(id)
            : AvailableModel(id));
        widget.Show(showDelta);
    }

    /// <summary>The shown pills share the row: each as wide as it may be, narrower when they would run off its end.
    /// Then the workers counter finds its place beside them.</summary>
    private void FitWidgets()
    {
        if (_widgetsByCurrencyType == null || WidgetsContainer == null)
        {
            return;
        }

        var shown = 0;
        foreach (var widget in _widgetsByCurrencyType.Values)
        {
            if (widget.IsShown)
            {
                shown++;
            }
        }

        var row = WidgetsContainer.RectTransform.Rect.Width;
        if (row <= 0f)
        {
            return;
        }

        var spacing = WidgetsContainer.GetComponent<HorizontalLayoutGroup>()?.Spacing ?? 0f;
        if (shown > 0)
        {
            var width = (row - spacing * (shown - 1)) / shown;
            foreach (var widget in _widgetsByCurrencyType.Values)
            {
                widget.SetWidth(width);
            }
        }

        PlaceWorkersCounter(shown, row, spacing);
    }

    /// <summary>
    /// The workers counter takes no width from the currencies, whose rates need all of theirs: it closes their row
    /// while the row holds every pill at full width and the counter beside them, and stands under the row's right end
    /// when it does not.
    /// </summary>
    private void PlaceWorkersCounter(int pills, float row, float spacing)
    {
        if (WorkersWidget is not { IsShown: true } counter)
        {
            return;
        }

        counter.SetWidth(WorkersCounterWidth);
        var inRow = pills * (CurrencyValueWidget.Width + spacing) + WorkersCounterWidth <= row;
        var layout = counter.SceneObject.GetComponent<LayoutElement>() ?? counter.SceneObject.AddComponent<LayoutElement>();
        layout.IgnoreLayout = !inRow;
        if (!inRow)
        {
            var rect = counter.SceneObject.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
            rect.AnchoredPosition = new Vector2(-WorkersCounterWidth * rect.Pivot.X, -CurrencyValueWidget.Height * (1f - rect.Pivot.Y) - WorkersCounterGap);
        }
    }

    private ICurrencyValueUIModel AvailableModel(string id) =>
        _currencyUIService?.GetAvailableCurrencyUIModel(id, 0) ?? new CurrencyValueUIModel(id, 0, "0");

    private ICurrencyValueUIModel VictoryPointsModel() =>
        _currencyUIService?.GetVictoryPointsCurrencyUIModel(0) ?? new CurrencyValueUIModel(VictoryPoints, 0, "0");
}
