using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Core.Customizers;
using Duskwold.UI.Framework.Core.Events;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// The base of every menu view: its own canvas (drawing order) and canvas group, a life cycle the menu stack drives
/// (initialise, show and hide as tween sequences or at once, focus, tick, dispose), an optional close button and
/// the server's game variables applied to its parts when it is initialised. What a menu subscribes through
/// <see cref="Subscriptions"/> while it has focus is removed whenever it unsubscribes, so it writes no mirror half.
/// </summary>
public abstract class Menu : SceneComponent, IDisposable
{
    public readonly MenuEvent onShow = new();
    public readonly MenuEvent onHide = new();
    public readonly MenuEvent onCloseButtonClicked = new();

    /// <summary>Optional; the back key clicks it.</summary>
    public Button? closeButton;

    [Inject(Optional = true)] private IGameDynamicModel? _gameDynamicModel = null;
    [Inject] private DiContainer? _container = null;

    private Canvas? _canvas;
    private CanvasGroup? _canvasGroup;
    private Subscriptions? _subscriptions;

    public bool IsInitialized { get; private set; }

    public bool IsSubscribedToEvents { get; private set; }

    /// <summary>The subscriptions held while subscribed, cleared after <see cref="UnSubscribeToEventsInternal"/>.</summary>
    protected Subscriptions Subscriptions => _subscriptions ??= new Subscriptions();

    public bool IsVisible { get; private set; }

    public bool IsTransitioning { get; private set; }

    public bool HasFocus { get; private set; }

    public int SortingOrder => Canvas?.SortingOrder ?? 0;

    public Canvas? Canvas => _canvas ??= GetComponent<Canvas>();

    public CanvasGroup? CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>Object name and type name, the form log lines use.</summary>
    public override string ToString() => Name + " (" + GetType().Name + ")";

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        _canvas = GetComponent<Canvas>();
        _canvasGroup = GetComponent<CanvasGroup>();
        TryCustomization();
        InitializeInternal();
        IsVisible = SceneObject.ActiveInHierarchy;
        IsInitialized = true;
    }

    public virtual void Dispose()
    {
        UiTweens.For(SceneObject).Kill(SceneObject);
        UnSubscribeToEvents();
        DisposeInternal();
        IsInitialized = false;
    }

    public void SubscribeToEvents()
    {
        if (IsSubscribedToEvents)
        {
            UnSubscribeToEvents();
        }

        Subscriptions.Listen(closeButton?.OnClick, OnCloseButtonClicked);
        SubscribeToEventsInternal();
        IsSubscribedToEvents = true;
    }

    public void UnSubscribeToEvents()
    {
        if (!IsSubscribedToEvents)
        {
            return;
        }

        UnSubscribeToEventsInternal();
        _subscriptions?.Clear();
        IsSubscribedToEvents = false;
    }

    public void GainFocus()
    {
        HasFocus = true;
        SubscribeToEvents();
        GainFocusInternal();
    }

    /// <summary>Gives the input focus up: the menu's handlers, its close button's among them, stop listening.</summary>
    public void LoseFocus()
    {
        HasFocus = false;
        UnSubscribeToEvents();
        LoseFocusInternal();
    }

    public void Tick(float deltaTime)
    {
        if (IsVisible)
        {
            TickInternal(deltaTime);
        }
    }

    /// <summary>The back key: clicks the close button when there is one, else asks to be closed.</summary>
    public virtual void OnAndroidBackButtonClicked()
    {
        if (closeButton != null)
        {
            closeButton.OnClick.Invoke();
        }
        else
        {
            OnCloseButtonClicked();
        }
    }

    public virtual void OnCloseButtonClicked() => onCloseButtonClicked.Invoke(this);

    /// <summary>Puts the menu's canvas on the layer at the order, and every nested canvas just above it.</summary>
    public void ChangeSortOrder(string layerName, int order)
    {
        if (Canvas is not { } canvas)
        {
            return;
        }

        canvas.OverrideSorting = true;
        canvas.SortingLayerName = layerName;
        canvas.SortingOrder = order;
        foreach (var nested in SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true))
        {
            if (nested != canvas)
            {
                nested.OverrideSorting = true;
                nested.SortingLayerName = layerName;
                nested.SortingOrder = order + 1;
            }
        }
    }

    public Sequence Show()
    {
        if (IsTransitioning || IsVisible)
        {
            var state = IsTransitioning ? " is transitioning." : " is already visible.";
            return Refusal("#UI# Element " + Name + state + " Show operation ignored.");
        }

        var sequence = NewSequence();
        sequence.AppendCallback(() =>
        {
            FrameworkLog.Info("#UI# Trying to show element " + Name);
            PreShow();
            IsTransitioning = true;
            SetGroup(interactable: false, blocksRaycasts: true);
        });
        sequence.Append(ShowInternal());
        sequence.AppendCallback(() =>
        {
            FrameworkLog.Info("#UI# Element " + Name + " finished showing.");
            IsVisible = true;
            IsTransitioning = false;
            SetGroup(interactable: true, blocksRaycasts: true);
            PostShow();
            onShow.Invoke(this);
        });
        return sequence;
    }

    public Sequence Hide()
    {
        if (IsTransitioning || !IsVisible)
        {
            var state = IsTransitioning ? " is transitioning." : " is already hidden.";
            return Refusal("#UI# Element " + Name + state + " Hide operation ignored.");
        }

        var sequence = NewSequence();
        sequence.AppendCallback(() =>
        {
            FrameworkLog.Info("#UI# Trying to hide element " + Name);
            PreHide();
            IsTransitioning = true;
            SetGroup(interactable: false, blocksRaycasts: CanvasGroup?.BlocksRaycasts ?? true);
        });
        sequence.Append(HideInternal());
        sequence.AppendCallback(() =>
        {
            FrameworkLog.Info("#UI# Element " + Name + " finished hidding.");
            IsVisible = false;
            IsTransitioning = false;
            SetGroup(interactable: true, blocksRaycasts: false);
            PostHide();
            onHide.Invoke(this);
        });
        return sequence;
    }

    public void ShowInstantly()
    {
        PreShow();
        ShowInstantlyInternal();
        FrameworkLog.Info("#UI# Element " + Name + " finished showing.");
        IsVisible = true;
        IsTransitioning = false;
        SetGroup(interactable: true, blocksRaycasts: true);
        PostShow();
        onShow.Invoke(this);
    }

    public void HideInstantly()
    {
        PreHide();
        HideInstantlyInternal();
        FrameworkLog.Info("#UI# Element " + Name + " finished hidding.");
        IsVisible = false;
        IsTransitioning = false;
        SetGroup(interactable: false, blocksRaycasts: false);
        PostHide();
        onHide.Invoke(this);
    }

    /// <summary>A new sequence targeted at the menu's object, on the menu's tween manager.</summary>
    protected Sequence NewSequence() => UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject);

    protected abstract void InitializeInternal();

    protected abstract void DisposeInternal();

    protected abstract void SubscribeToEventsInternal();

    /// <summary>What <see cref="Subscriptions"/> holds is removed without this; a menu fills it only for listening it keeps otherwise.</summary>
    protected virtual void UnSubscribeToEventsInternal()
    {
    }

    protected abstract Sequence ShowInternal();

    protected abstract Sequence HideInternal();

    protected abstract void ShowInstantlyInternal();

    protected abstract void HideInstantlyInternal();

    protected virtual void PreShow()
    {
    }

    protected virtual void PostShow()
    {
    }

    protected virtual void PreHide()
    {
    }

    protected virtual void PostHide()
    {
    }

    protected internal virtual void TickInternal(float deltaTime)
    {
    }

    protected internal virtual void GainFocusInternal()
    {
    }

    protected internal virtual void LoseFocusInternal()
    {
    }

    private Sequence Refusal(string warning) => UiTweens.Only(SceneObject, () => FrameworkLog.Warning(warning));

    private void SetGroup(bool interactable, bool blocksRaycasts)
    {
        if (CanvasGroup is { } group)
        {
            group.Interactable = interactable;
            group.BlocksRaycasts = blocksRaycasts;
        }
    }

    /// <summary>
    /// Variables named "Menu.Child.Grandchild+CustomizerId" customise that descendant; the menu's own object is never
    /// customised and a missing child or customizer skips the variable.
    /// </summary>
    private void TryCustomization()
    {
        if (_gameDynamicModel == null || _container == null)
        {
            return;
        }

        foreach (var variable in _gameDynamicModel.GetVariablesStartingWith(Name))
        {
            var parts = variable.Name.Split('+');
            if (parts.Length < 2)
            {
                continue;
            }

            var path = parts[0].Split('.');
            if (path.Length < 2 || path[0] != Name)
            {
                continue;
            }

            var target = SceneObject;
            for (int i = 1; i < path.Length && target != null; i++)
            {
                target = target.FindChild(path[i]);
            }

            if (target == null)
            {
                continue;
            }

            if (!_container.TryResolveId<ICustomizer>(parts[1], out var customizer) || customizer == null)
            {
                FrameworkLog.Error("I can't find customizer for " + parts[1]);
                continue;
            }

            customizer.ApplyVariableTo(target.Transform, variable);
        }
    }
}
