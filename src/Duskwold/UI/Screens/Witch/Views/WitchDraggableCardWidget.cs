/*
 * Lets a card be dragged off its stack and turns a drop into a fusion request or a stated refusal.
 * SetData must have supplied a model and a drag layer, otherwise a drag never starts and the later
 * drag events do nothing. A drag moves the card onto that layer, and the drop looks for a slot
 * under the pointer, reports to the listener, then puts the card back whether or not a slot was
 * hit. The drag callback runs at both ends, after IsBeingDragged has changed, so it can read the
 * new state.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The top card of a stack. Dragged, it follows the finger above the deck; dropped on a fusion slot it asks for its
/// kind to be fused (or says why it cannot be), dropped anywhere else it goes back to its stack.
/// </summary>
public sealed class WitchDraggableCardWidget : BaseWidget, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Image? Icon { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    private Engine.Scenes.SceneObject? _parent;
    private System.Numerics.Vector2 _initialPosition;
    private System.Numerics.Vector3 _initialWorldPosition;
    private Engine.Scenes.SceneObject? _scrollTransform;
    private IWitchCardWidgetMergeListener? _listener;
    private IWitchCardUIModel? _model;
    private Action? _dragCallback;

    [Inject(Optional = true)] private IScreenSounds? _sounds = null;

    public bool IsBeingDragged { get; private set; }

    public void SetListeners(IWitchCardWidgetMergeListener listener) => _listener = listener;

    public void SetData(IWitchCardUIModel model, Engine.Scenes.SceneObject scrollTransform, Action dragCallback)
    {
        _model = model;
        _scrollTransform = scrollTransform;
        _dragCallback = dragCallback;
        if (Icon != null)
        {
            Duskwold.UI.Framework.Core.Kit.UiKit.Named(Icon, model.CardIcon, slice: false);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (_model == null || _scrollTransform == null)
        {
            return;
        }

        // Parent and positions are saved before the reparenting below, which would otherwise
        // overwrite what the drop has to restore.
        _parent = SceneObject.Parent;
        _initialPosition = SceneObject.RectTransform.AnchoredPosition;
        _initialWorldPosition = SceneObject.Transform.Position;
        SceneObject.SetParent(_scrollTransform);
        if (CanvasGroup != null)
        {
            // With its raycasts off, the dragged card does not cover the slot beneath it when the
            // drop is tested.
            CanvasGroup.BlocksRaycasts = false;
        }

        IsBeingDragged = true;
        _sounds?.PlaySound(eSound.CardGrab);
        // Must come after SetParent, because Follow converts the point into the space of the
        // current parent.
        Follow(eventData.Position);
        _dragCallback?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsBeingDragged)
        {
            Follow(eventData.Position);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsBeingDragged)
        {
            return;
        }

        // The listener is told while the card is still on the drag layer and IsBeingDragged is
        // still true.
        if (SlotUnder(eventData.Position) is { } slot && _model is { } model)
        {
            Report(model, slot);
        }

        // The anchored position is relative to the parent, so the old parent comes back first.
        SceneObject.SetParent(_parent, keepWorldPosition: false);
        SceneObject.RectTransform.AnchoredPosition = _initialPosition;
        if (CanvasGroup != null)
        {
            CanvasGroup.BlocksRaycasts = true;
        }

        IsBeingDragged = false;
        _sounds?.PlaySound(eSound.CardRelease);
        _dragCallback?.Invoke();
    }

    private void Report(IWitchCardUIModel model, int slot)
    {
        // The first failing check wins: a card with no next level and too small a stack reports
        // MAX_LEVEL, not NOT_ENOUGH.
        if (!model.HasNextLevelArcana)
        {
            _listener?.OnCardDraggedError(eCardDragErrorType.MAX_LEVEL, []);
        }
        else if (!model.HasFullStack)
        {
            _listener?.OnCardDraggedError(eCardDragErrorType.NOT_ENOUGH, []);
        }
        else if (model.IsNextCardFusionLockedByAstralChamber)
        {
            _listener?.OnCardDraggedError(eCardDragErrorType.CASTLE_LOCK, [model.RequiredCastleImprovementId]);
        }
        else
        {
            // Passes the world position from before the drag, not the drop point, so the listener
            // knows where the card's stack is.
            _listener?.OnCardSelected(model.CardID, _initialWorldPosition, slot);
        }
    }

    /// <summary>The order of the first fusion slot under the finger; none off the slots.</summary>
    private int? SlotUnder(System.Numerics.Vector2 screen)
    {
        foreach (var hit in SceneObject.Engine?.Ui.RaycastAll(screen) ?? [])
        {
            if (hit.GetComponentInParent<WitchMergeCardSlotWidget>() is { } slot)
            {
                return slot.Order;
            }
        }

        // Null rather than 0 means no slot, since 0 is the order of the first slot.
        return null;
    }

    private void Follow(System.Numerics.Vector2 screen)
    {
        // Without a parent, an engine or a converted point, the card stays where it was.
        if (SceneObject.Parent is { } layer && SceneObject.Engine?.Ui.ScreenToLocal(layer.RectTransform, screen) is { } local)
        {
            SceneObject.RectTransform.AnchoredPosition = local;
        }
    }
}
