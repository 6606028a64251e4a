/*
 * Keeps a tab's selected state and plays the change between its two looks. A click arrives in
 * OnClickDetected, which ignores it while the tab is animating, not interactable or already
 * selected; Select and Deselect called from code make no such check. Both set the state first,
 * then animate, then raise their event with the tab itself. ShowSelected and ShowDeselected play
 * the animation alone, through Animate, which remembers the latest sequence in _sequence.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;

namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>One tab of a strip: shows its selected or non-selected area and widens when selected (0.2 s).</summary>
public class TabButton : ButtonBase
{
    public const float AnimationSeconds = 0.2f;

    public UiEvent<TabButton> onSelected = new();
    public UiEvent<TabButton> onDeselected = new();
    public CanvasGroup? NonSelectedArea { get; set; }
    public CanvasGroup? SelectedArea { get; set; }
    public CanvasGroup? ResizableArea { get; set; }
    public float NonSelectedWidth { get; set; } = 200f;
    public float SelectedWidth { get; set; } = 260f;

    private Sequence? _sequence;

    public bool IsSelected { get; private set; }

    public bool IsTransitioning { get; private set; }

    public void Select()
    {
        IsSelected = true;
        ShowSelected();
        onSelected.Invoke(this);
    }

    public void Deselect()
    {
        IsSelected = false;
        ShowDeselected();
        onDeselected.Invoke(this);
    }

    public Sequence ShowSelected() => Animate(SelectedArea, NonSelectedArea, NonSelectedWidth, SelectedWidth);

    public Sequence ShowDeselected() => Animate(NonSelectedArea, SelectedArea, SelectedWidth, NonSelectedWidth);

    protected override void InitializeInternal()
    {
        // New events drop the listeners added before, so subscribe after initialising, as
        // TabButtonsGroup does.
        onSelected = new();
        onDeselected = new();
        IsSelected = false;
    }

    protected override void DisposeInternal()
    {
        onSelected.RemoveAllListeners();
        onDeselected.RemoveAllListeners();
    }

    /// <summary>
    /// A mouse that only passes over the tab leaves without a release: only a press that leaves the tab (dragged off
    /// it, or handed to a scroll view) selects it, as a finger would.
    /// </summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        if (IsPressedDown)
        {
            base.OnPointerExit(eventData);
            return;
        }

        eventData.Use();
        IsPointerInside = false;
    }

    protected override void OnClickDetected()
    {
        if (IsTransitioning || !Interactable || IsSelected)
        {
            return;
        }

        // Selects before the base handling, which therefore finds the tab already selected.
        Select();
        base.OnClickDetected();
    }

    private Sequence Animate(CanvasGroup? shown, CanvasGroup? hidden, float fromWidth, float toWidth)
    {
        // Finishes a running sequence together with its callbacks, so its closing callback clears
        // IsTransitioning now and cannot do so in the middle of the next one.
        if (_sequence is { IsActive: true, IsComplete: false })
        {
            _sequence.Complete(withCallbacks: true);
        }

        var sequence = UiTweens.For(SceneObject).Sequence();
        sequence.AppendCallback(() => IsTransitioning = true);
        // One shared start makes the fades and the resize run side by side; appended one after
        // another they would take 0.6 s instead of 0.2.
        var start = sequence.Duration;
        if (shown != null)
        {
            sequence.Insert(start, UIAnimations.FadeIn(shown, AnimationSeconds));
        }

        if (hidden != null)
        {
            sequence.Insert(start, UIAnimations.FadeOut(hidden, AnimationSeconds));
        }

        if (ResizableArea != null)
        {
            // The width runs from fromWidth, not from the current width; a LayoutElement on the
            // area decides which of the two resizes is used.
            sequence.Insert(start, ResizableArea.GetComponent<LayoutElement>() != null
                ? UIAnimations.ResizeHorizontalLayout(ResizableArea, fromWidth, toWidth, AnimationSeconds)
                : UIAnimations.ResizeHorizontal(ResizableArea, fromWidth, toWidth, AnimationSeconds));
        }

        // Appended behind the inserted tweens, so the tab takes clicks again only when they have
        // ended.
        sequence.AppendCallback(() => IsTransitioning = false);
        _sequence = sequence;
        return sequence;
    }
}
