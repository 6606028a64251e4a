using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// The footer's multipliers button: whether a production multiplier runs or can be started, the current multiplier
/// and the time left of the one that ends first; a tap opens the multipliers menu. It shows only once the video
/// multiplier is unlocked and while its footer does not hide it, and reads no model while hidden.
/// </summary>
public sealed class ResourceMultipliersMainMenuWidget : BaseWidget, IResourceMultipliersRefreshMenu
{
    public SceneObject? VisibleContent { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public Indicator? Indicator { get; set; }
    public List<Text> TimeLabels { get; } = new();
    public List<Text> MultiplierLabels { get; } = new();
    public List<Text> AvailableMultiplierLabels { get; } = new();
    public SceneObject? NothingActiveContent { get; set; }
    public SceneObject? MultiplierAvailableContent { get; set; }
    public SceneObject? ActiveContent { get; set; }
    public SceneObject? PermanentContent { get; set; }

    [Inject] private IResourceMultipliersUIModelsService? _models = null;
    [Inject] private IResourceMultipliersMenu? _menu = null;
    [Inject] private IGameplayFeaturesUIService? _features = null;

    private IResourceMultipliersMenuUIModel? _uiModel;
    private bool _isForceHidden;

    /// <summary>The "IsVisible" switch.</summary>
    public bool IsVisible { get; private set; }

    public bool IsForceHidden => _isForceHidden;

    public bool IsMultiplierActive => _uiModel?.IsMultiplierActive ?? false;

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        Refresh();
    }

    public void Refresh()
    {
        IsVisible = !_isForceHidden && _features is { IsVideoMultiplierUnlocked: true };
        VisibleContent?.SetActive(IsVisible);
        if (!IsVisible || _models == null)
        {
            return;
        }

        _uiModel = _models.GetResourceMultipliersMenuUIModel();
        foreach (var label in MultiplierLabels)
        {
            label.Value = _uiModel.CurrentMultiplierFormatted;
        }

        if (_uiModel.WidgetCurrentState is eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE or eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE)
        {
            foreach (var label in AvailableMultiplierLabels)
            {
                label.Value = _uiModel.AvailableMultiplierFormatted;
            }
        }

        RefreshTimerVisibility();
    }

    /// <summary>Time added to a running multiplier: its timers are read again.</summary>
    public void OnMultiplierTimeAdded(float deltaAmount, float totalAmount) => RefreshTimerVisibility();

    /// <summary>A multiplier's time ended: the button is read again.</summary>
    public void OnMultiplierTimeEnded() => Refresh();

    /// <summary>Shows the content of the model's state (none for a state it does not know), then the badge.</summary>
    public void RefreshTimerVisibility()
    {
        if (_uiModel == null)
        {
            return;
        }

        NothingActiveContent?.SetActive(false);
        MultiplierAvailableContent?.SetActive(false);
        ActiveContent?.SetActive(false);
        PermanentContent?.SetActive(false);
        var state = _uiModel.WidgetCurrentState;
        var content = state switch
        {
            eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE => NothingActiveContent,
            eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE => MultiplierAvailableContent,
            eVideoMultiplierWidgetState.ACTIVE => ActiveContent,
            eVideoMultiplierWidgetState.PERMANENT => PermanentContent,
            _ => Unsupported(state),
        };
        content?.SetActive(true);
        RefreshIndicator();
    }

    public void RefreshIndicator() => Indicator?.Refresh();

    private static SceneObject? Unsupported(eVideoMultiplierWidgetState state)
    {
        FrameworkLog.Error($"#ResourceMultiplierMainMenuWidget# State {state} not supported");
        return null;
    }

    /// <summary>The multiplier that ends first, the video one only when it ends strictly sooner.</summary>
    public static ITimedMultiplierUIModel? Shortest(IResourceMultipliersMenuUIModel model)
    {
        var video = model.VideoMultiplierUIModel;
        var gems = model.GemsMultiplierUIModel;
        return (video.IsMultiplierActive, gems.IsMultiplierActive) switch
        {
            (true, true) => video.RemainingTime < gems.RemainingTime ? video : gems,
            (true, false) => video,
            (false, true) => gems,
            _ => null,
        };
    }

    protected override void InitializeInternal()
    {
        _isForceHidden = false;
        Button?.Initialize();
        Indicator?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Button?.Dispose();
        Indicator?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(Button?.onClick, OnPressed);
        Subscriptions.On(() => Indicator?.SubscribeToEvents(), () => Indicator?.UnSubscribeToEvents());
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_uiModel is not { IsMultiplierActive: true } model || Shortest(model) is not { } shortest)
        {
            return;
        }

        var time = shortest.TimeFormatted;
        foreach (var label in TimeLabels)
        {
            label.Value = time;
        }
    }

    private void OnPressed() => _menu?.ShowMenu();
}
