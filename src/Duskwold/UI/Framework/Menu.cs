using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;

namespace Duskwold.UI.Framework;

/// <summary>
/// Base of the menus: an animated show and hide of the menu's canvas group (on the same object). During a
/// transition the menu does not take input and blocks the pointer; <see cref="IsVisible"/> is true from the end of
/// a show to the end of the next hide.
/// </summary>
public abstract class Menu : SceneComponent
{
    /// <summary>Length of the show and hide transitions in unscaled seconds.</summary>
    public float transitionSeconds = 0.25f;

    [Inject] private Duskwold.Engine.Time _time = null!;

    public bool IsVisible { get; private set; }

    public bool IsTransitioning { get; private set; }

    public CanvasGroup Group => GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"the menu {Name} has no canvas group");

    /// <summary>The menu's opacity, 0 hidden to 1 shown.</summary>
    public float Alpha
    {
        get => Group.Alpha;
        private set => Group.Alpha = value;
    }

    public bool Interactable
    {
        get => Group.Interactable;
        private set => Group.Interactable = value;
    }

    public bool BlocksRaycasts
    {
        get => Group.BlocksRaycasts;
        private set => Group.BlocksRaycasts = value;
    }

    public void Show()
    {
        if (Refused("show", IsVisible ? "is already visible" : null))
        {
            return;
        }

        OnPreShow();
        StartRoutine(Transition(visible: true));
    }

    public void Hide()
    {
        if (Refused("hide", IsVisible ? null : "is already hidden"))
        {
            return;
        }

        StartRoutine(Transition(visible: false));
    }

    /// <summary>Runs before the show transition starts.</summary>
    protected virtual void OnPreShow()
    {
    }

    /// <summary>Runs when the show transition has ended.</summary>
    protected virtual void OnPostShow()
    {
    }

    /// <summary>Runs when the hide transition has ended.</summary>
    protected virtual void OnPostHide()
    {
    }

    private bool Refused(string operation, string? state)
    {
        state = IsTransitioning ? "is transitioning" : state;
        if (state == null)
        {
            return false;
        }

        var capitalised = char.ToUpperInvariant(operation[0]) + operation[1..];
        FrameworkLog.Warning("#UI# Element " + Name + " " + state + ". " + capitalised + " operation ignored.");
        return true;
    }

    private IEnumerator Transition(bool visible)
    {
        IsTransitioning = true;
        Interactable = false;
        BlocksRaycasts = true;
        var from = Alpha;
        var to = visible ? 1f : 0f;
        var elapsed = 0f;
        while (elapsed < transitionSeconds)
        {
            Alpha = from + (to - from) * (elapsed / transitionSeconds);
            yield return null;
            elapsed += _time.UnscaledDeltaTime;
        }

        Alpha = to;
        IsTransitioning = false;
        IsVisible = visible;
        Interactable = visible;
        BlocksRaycasts = visible;
        if (visible)
        {
            OnPostShow();
        }
        else
        {
            OnPostHide();
        }
    }
}
