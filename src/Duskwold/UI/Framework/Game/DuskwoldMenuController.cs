using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The behaviour half of a screen: fills its view before it shows, listens to the view's widgets only while shown
/// (subscriptions are never doubled; what it subscribes through <see cref="Subscriptions"/> is removed on every
/// unsubscribe, so it writes no mirror half), and asks the UI system to push or pop the view. Made on first use by the UI
/// system with its view as the only constructor argument.
/// </summary>
public abstract class DuskwoldMenuController(DuskwoldMenu menu) : IDuskwoldMenuController
{
    [Inject] protected DuskwoldUISystem _uiSystem = null!;

    protected readonly DuskwoldMenu menu = menu;
    private bool _isSubscribedToEvents;
    private Subscriptions? _subscriptions;
    private bool _isHiding;
    private bool _showWhenHidden;

    public DuskwoldMenu View => menu;

    public bool IsHiding => _isHiding;

    /// <summary>The subscriptions held while shown, cleared after <see cref="UnSubscribeToEventsInternal"/>.</summary>
    protected Subscriptions Subscriptions => _subscriptions ??= new Subscriptions();

    /// <summary>The UI system, for controllers made by hand (tests, the gallery).</summary>
    public DuskwoldUISystem UISystem
    {
        get => _uiSystem;
        set => _uiSystem = value;
    }

    public virtual void Initialize()
    {
        menu.Initialize();
        InitializeInternal();
        menu.HideInstantly();
        menu.SceneObject.SetActive(false);
    }

    public virtual void Dispose()
    {
        DisposeInternal();
        menu.Dispose();
    }

    /// <summary>
    /// Shows the view. Asked while the view is still sliding away, the show waits for the hide to end: the menu stack
    /// refuses a view that is still on screen, and the player who tapped meanwhile expects the screen back.
    /// </summary>
    public virtual Sequence ShowMenu()
    {
        if (_isHiding)
        {
            _showWhenHidden = true;
            return UiSequence();
        }

        PreShow();
        Resubscribe();
        var sequence = _uiSystem.ShowMenu(menu);
        sequence.AppendCallback(PostShow);
        return sequence;
    }

    public virtual Task ShowMenuAsync(CancellationToken token) => UntilDone(ShowMenu(), token);

    public virtual Sequence HideMenu()
    {
        PreHide();
        if (_isSubscribedToEvents)
        {
            Unsubscribe();
        }

        var sequence = UiSequence();
        sequence.Append(_uiSystem.HideMenu(menu));
        sequence.AppendCallback(PostHide);
        return sequence;
    }

    public virtual Task HideMenuAsync(CancellationToken token) => UntilDone(HideMenu(), token);

    public virtual void UnSubscribeToEvents()
    {
        if (_isSubscribedToEvents)
        {
            Unsubscribe();
        }
    }

    public virtual void ShowMenuInstantly()
    {
        PreShow();
        Resubscribe();
        _uiSystem.ShowMenuInstantly(menu);
        PostShow();
    }

    public virtual void HideMenuInstantly()
    {
        PreHide();
        UnSubscribeToEvents();
        _uiSystem.HideMenuInstantly(menu);
        PostHide();
    }

    /// <summary>Hides the view unless it is hidden or already hiding.</summary>
    public void TryHideMenu()
    {
        if (menu.IsVisible && !_isHiding)
        {
            HideMenu();
        }
    }

    protected void PreShow()
    {
        _isHiding = false;
        PreShowInternal();
    }

    protected void PostShow()
    {
        _isHiding = false;
        PostShowInternal();
    }

    protected void PreHide()
    {
        _isHiding = true;
        _showWhenHidden = false;
        PreHideInternal();
    }

    protected void PostHide()
    {
        _isHiding = false;
        PostHideInternal();
        if (_showWhenHidden)
        {
            _showWhenHidden = false;
            ShowMenu();
        }
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void SubscribeToEventsInternal()
    {
    }

    protected virtual void UnSubscribeToEventsInternal()
    {
    }

    protected virtual void PreShowInternal()
    {
    }

    protected virtual void PostShowInternal()
    {
    }

    protected virtual void PreHideInternal()
    {
    }

    protected virtual void PostHideInternal()
    {
    }

    private void Resubscribe()
    {
        if (_isSubscribedToEvents)
        {
            Unsubscribe();
        }

        SubscribeToEventsInternal();
        _isSubscribedToEvents = true;
    }

    private void Unsubscribe()
    {
        UnSubscribeToEventsInternal();
        _subscriptions?.Clear();
        _isSubscribedToEvents = false;
    }

    /// <summary>
    /// Waits for a show or hide to end. A cancelled wait ends quietly and the menu's tween goes on: the menu still
    /// arrives or leaves, and the caller reads the token to know it should stop.
    /// </summary>
    private static async Task UntilDone(Sequence sequence, CancellationToken token)
    {
        try
        {
            await sequence.AsTask(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
        }
    }

    private Sequence UiSequence() => Duskwold.UI.Framework.Core.UiTweens.For(menu.SceneObject).Sequence();
}
