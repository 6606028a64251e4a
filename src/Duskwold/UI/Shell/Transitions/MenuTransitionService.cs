using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Transitions;

/// <summary>
/// Plays one transition at a time and remembers the one on screen: idle, showing, covering (shown, no longer
/// animating), hiding. A cancelled token hides the current transition at once and clears the state. The views are
/// built under the UI root the first time the service is used (it is bound before the root exists).
/// </summary>
public sealed class MenuTransitionService : IMenuTransitionService
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    private List<IMenuTransitionView>? _menuTransitions;
    private eMenuTransition _currentTransitionType = eMenuTransition.None;

    public bool IsTransitioning { get; private set; }

    public eMenuTransition CurrentTransitionType => _currentTransitionType;

    public bool IsCovering => IsTransitioning || _currentTransitionType != eMenuTransition.None;

    public void Initialize()
    {
        IsTransitioning = false;
        _menuTransitions = MenuTransitionViews.Build(_uiSystem.SceneObject);
        foreach (var view in _menuTransitions)
        {
            view.Initialize();
        }
    }

    public async Task ShowTransitionAsync(eMenuTransition type, CancellationToken token)
    {
        if (GetTransitionView(type) is not { } view)
        {
            return;
        }

        _currentTransitionType = view.TransitionType;
        IsTransitioning = true;
        await Guarded(() => view.ShowTransitionAsync(token));
        if (token.IsCancellationRequested)
        {
            CancelCurrentTransitionInstantly();
            return;
        }

        IsTransitioning = false;
    }

    public async Task HideTransitionAsync(CancellationToken token)
    {
        if (_currentTransitionType == eMenuTransition.None || GetTransitionView(_currentTransitionType) is not { } view)
        {
            return;
        }

        IsTransitioning = true;
        await Guarded(() => view.HideTransitionAsync(token));
        if (token.IsCancellationRequested)
        {
            CancelCurrentTransitionInstantly();
            return;
        }

        _currentTransitionType = eMenuTransition.None;
        IsTransitioning = false;
    }

    public async Task ShowAndHideTransitionAsync(eMenuTransition type, Action? midwayCallback, CancellationToken token)
    {
        if (GetTransitionView(type) == null)
        {
            return;
        }

        await ShowTransitionAsync(type, token);
        if (token.IsCancellationRequested)
        {
            return;
        }

        // the work under the cover is still part of the transition: nothing may take it for a settled screen
        IsTransitioning = true;
        await Guarded(() =>
        {
            midwayCallback?.Invoke();
            return Task.CompletedTask;
        });
        await HideTransitionAsync(token);
    }

    public void CancelCurrentTransitionInstantly()
    {
        if (_currentTransitionType == eMenuTransition.None)
        {
            return;
        }

        GetTransitionView(_currentTransitionType)?.HideInstantly();
        IsTransitioning = false;
        _currentTransitionType = eMenuTransition.None;
    }

    /// <summary>
    /// A view or a midway work that fails leaves nothing on screen and the service idle before the failure reaches
    /// the caller, so the UI never stays "transitioning" (the main-menu routine waits for that to end).
    /// </summary>
    private async Task Guarded(Func<Task> viewTask)
    {
        try
        {
            await viewTask();
        }
        catch
        {
            CancelCurrentTransitionInstantly();
            throw;
        }
    }

    private IMenuTransitionView? GetTransitionView(eMenuTransition type)
    {
        if (_menuTransitions == null)
        {
            Initialize();
        }

        var view = _menuTransitions!.FirstOrDefault(v => v.TransitionType == type);
        if (view == null)
        {
            FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "could not find transition for type = {0}", type));
        }

        return view;
    }
}
