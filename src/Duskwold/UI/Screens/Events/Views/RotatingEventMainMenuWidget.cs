/*
 * The event callbacks and SetForceHidden funnel into Refresh, which decides from the model and the
 * force-hidden flag whether the button shows, then sets its picture and its started or not-started
 * content. Between refreshes TickInternal rewrites the time label alone. InitializeInternal
 * fetches the model and leaves the button hidden, so a Refresh or SetForceHidden call has to
 * follow before this class shows it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// The header's event button: shown while the week's event counts down or runs, with its time to the start or the
/// finish, and a notice while one of its rewards waits to be claimed; a press opens the event menu. The header force-hides it while a menu covers the main screen.
/// It is read again on each change of the event.
/// </summary>
public sealed class RotatingEventMainMenuWidget : BaseWidget, IRotatingEventsRefreshMenu
{
    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? VisibleContent { get; set; }
    public SceneObject? StartedContent { get; set; }
    public SceneObject? NotStartedContent { get; set; }
    public Image? BackgroundImage { get; set; }
    public Text? TimeLabel { get; set; }
    public Indicator? Badge { get; set; }

    [Inject] private IRotatingEventsUIModelsService? _models = null;
    [Inject] private IRotatingEventsUIService? _events = null;

    private IRotatingEventMainMenuWidgetUIModel? _model;
    private bool _isForceHidden;

    public bool IsShown { get; private set; }

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        Refresh();
    }

    public void Refresh()
    {
        // Stands ahead of the early return, so the badge is brought up to date even while the
        // button stays hidden.
        Badge?.Refresh();
        // A null model fails this pattern just as an inactive one does, so a call made before the
        // model is fetched hides the button.
        if (_isForceHidden || _model is not { IsActive: true } model)
        {
            SetShown(false);
            return;
        }
        SetShown(true);
        // Runs on each refresh that ends with the button shown, not just the first.
        _events?.TryUpdateFirstTimeSeenEventProgressGoal();
        // An empty icon name leaves the picture as it was.
        if (BackgroundImage != null && model.Icon.Length > 0)
        {
            UiKit.Named(BackgroundImage, model.Icon, slice: false);
        }
        var started = model.State == IRotatingEventMainMenuWidgetUIModel.eState.STARTED;
        StartedContent?.SetActive(started);
        NotStartedContent?.SetActive(!started);
        // Writes the time at once rather than at the next tick. It works only after
        // SetShown(true), because the tick skips the label while IsShown is false.
        TickInternal(0f);
    }

    public void OnRotatingEventFinished(string eventId) => Refresh();

    public void OnRotatingEventRewardClaimed(string rewardId) => Refresh();

    public void OnRotatingEventStarted(string eventId) => Refresh();

    public void OnRotatingEventPremiumPassPurchased(string eventId) => Refresh();

    public void OnRotatingEventScoreAdded(double amount) => Refresh();

    protected override void InitializeInternal()
    {
        Button?.Initialize();
        Badge?.Initialize();
        _model = _models?.GetRotatingEventMainMenuWidgetModel();
        // Clears a flag left from earlier use, so a widget initialized again does not start
        // force-hidden.
        _isForceHidden = false;
        SetShown(false);
    }

    protected override void DisposeInternal()
    {
        Badge?.Dispose();
        Button?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    protected override void TickInternal(float deltaTime)
    {
        if (IsShown && TimeLabel != null && _model != null)
        {
            TimeLabel.Value = _model.Time;
        }
    }

    private void SetShown(bool shown)
    {
        IsShown = shown;
        VisibleContent?.SetActive(shown);
        if (Button != null)
        {
            Button.Interactable = shown;
        }
    }

    private void OnClicked() => _events?.ShowRotatingEventEntryMenu();
}
