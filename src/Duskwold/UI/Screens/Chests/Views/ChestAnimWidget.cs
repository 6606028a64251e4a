/*
 * Chooses which of the chest looks below it is visible and passes that look's burst on as its own
 * onClaimRewardEvent. InitializeInternal has to collect the looks before SetData can pick one; the
 * play and reset calls then go to the current look, or do nothing when there is none.
 */
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The chest of the opening screen: one look per chest id below it, the look of the chest opened shown.</summary>
public sealed class ChestAnimWidget : BaseWidget
{
    private readonly List<ChestAnimVisualWidget> _visualWidgets = [];
    private ChestAnimVisualWidget? _currentWidget;

    public event Action? onClaimRewardEvent;

    public ChestAnimVisualWidget? Current => _currentWidget;

    public void SetData(string chestId)
    {
        // Asking again for the look already shown changes nothing, so its handler is not attached
        // twice.
        if (_currentWidget?.ChestId == chestId)
            return;
        if (_currentWidget != null)
        {
            // The old look is unhooked before the switch, so its burst can't claim rewards for the
            // chest that replaces it.
            _currentWidget.onClaimRewardEvent -= OnClaimReward;
            _currentWidget.SceneObject.SetActive(false);
            _currentWidget = null;
        }
        var visual = _visualWidgets.FirstOrDefault(v => v.ChestId == chestId);
        if (visual == null)
        {
            FrameworkLog.Warning("could not find visual widget for chest with id = " + chestId + ", using first one available");
            visual = _visualWidgets.FirstOrDefault();
        }
        // Reached when there are no looks at all: the current one stays null.
        if (visual == null)
            return;
        _currentWidget = visual;
        visual.SceneObject.SetActive(true);
        visual.onClaimRewardEvent += OnClaimReward;
    }

    public void PlayOpenAnimation() => _currentWidget?.PlayOpenAnimation();

    public void ResetAnimator() => _currentWidget?.ResetAnimator();

    protected override void InitializeInternal()
    {
        _visualWidgets.Clear();
        // Inactive looks are included because this method and DisposeInternal both leave them
        // hidden, and a second initialisation must find them again.
        _visualWidgets.AddRange(SceneObject.GetComponentsInChildren<ChestAnimVisualWidget>(includeInactive: true));
        foreach (var visual in _visualWidgets)
        {
            visual.Initialize();
            visual.SceneObject.SetActive(false);
        }
        _currentWidget = null;
    }

    protected override void DisposeInternal()
    {
        if (_currentWidget != null)
            _currentWidget.onClaimRewardEvent -= OnClaimReward;
        _currentWidget = null;
        foreach (var visual in _visualWidgets)
        {
            visual.Dispose();
            visual.SceneObject.SetActive(false);
        }
    }

    private void OnClaimReward() => onClaimRewardEvent?.Invoke();
}
