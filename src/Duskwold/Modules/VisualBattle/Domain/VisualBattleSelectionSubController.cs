/*
 * Turns world gestures into deployment changes by asking the battle system's grid which cell, and
 * so which stack, lies under the touch. A drag runs through OnDragStart, OnDrag and OnDragEnd,
 * which share the picked-up stack and the cell last hovered. While it lasts only views and cell
 * marks change; the stacks' own cells are reassigned on release. Initialize must run after
 * injection, since it reaches the gestures through the injected world, and Dispose drops the
 * subscriptions and forgets the drag.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Gestures;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Framework.Shared;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>
/// The battlefield's touch handling while the player deploys: a tap takes one's own stack back (event battles) or
/// shows a stack's information, a long tap shows it for either side, a drag moves one's stack to another deployable
/// cell or swaps it with another of one's stacks. Every gesture is ignored outside Preparation.
/// </summary>
public sealed class VisualBattleSelectionSubController(IVisualBattleSystem visualBattleSystem, IBattleSimulationEventsEmitter? emitter)
{
    [Inject] private WorldSystems _world = null!;
    [Inject] private Log _log = null!;

    private readonly IVisualBattleSystem _visualBattleSystem = visualBattleSystem;
    private readonly IBattleSimulationEventsEmitter? _emitter = emitter;
    private readonly Subscriptions _gestureListeners = new();
    /// <summary>
    /// Keeps a second Initialize from registering the handlers again, which would run them twice
    /// for one gesture.
    /// </summary>
    private bool _isSubscribedToEvents;
    private IVisualUnitGroupController? _draggedUnit;
    /// <summary>
    /// The cell the drag was over at its last step, or null when it was over no deployable one;
    /// OnDrag compares against it to undo the preview on the cell just left.
    /// </summary>
    private IBattleCellController? _lastDraggedOntoCell;

    public IVisualUnitGroupController? DraggedUnit => _draggedUnit;

    public void Initialize()
    {
        _draggedUnit = null;
        _lastDraggedOntoCell = null;
        if (_isSubscribedToEvents) return;
        // Held in a local so that the adding and the removing lambda of each pair act on the same
        // gestures object.
        var gestures = _world.Gestures;
        _gestureListeners.On(() => gestures.SimpleTap += OnSimpleTap, () => gestures.SimpleTap -= OnSimpleTap);
        _gestureListeners.On(() => gestures.SwipeStart += OnDragStart, () => gestures.SwipeStart -= OnDragStart);
        _gestureListeners.On(() => gestures.Swipe += OnDrag, () => gestures.Swipe -= OnDrag);
        _gestureListeners.On(() => gestures.SwipeEnd += OnDragEnd, () => gestures.SwipeEnd -= OnDragEnd);
        _gestureListeners.On(() => gestures.LongTapStart += OnLongTapStart, () => gestures.LongTapStart -= OnLongTapStart);
        _isSubscribedToEvents = true;
    }

    public void Dispose()
    {
        _gestureListeners.Clear();
        _isSubscribedToEvents = false;
        _draggedUnit = null;
        _lastDraggedOntoCell = null;
    }

    public void OnSimpleTap(Gesture gesture)
    {
        if (!InPreparation || StackAt(gesture.WorldPosition, out var isAlly) is not { } stack) return;
        if (!isAlly)
        {
            _emitter?.OnUnitShowInfo(stack.UnitId, false);
            return;
        }
        switch (_visualBattleSystem.CurrentBattleContext.BattleType)
        {
            case eBattleType.Event:
                _visualBattleSystem.RemoveUnitByDynamicId(stack.ArmyId, stack.DynamicUnitId);
                _emitter?.Preparation_OnUnitRemoved(stack.ArmyId, stack.UnitId);
                break;
            case eBattleType.Dungeon:
                _emitter?.OnUnitShowInfo(stack.UnitId, true);
                break;
            default:
                _log.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled battleType = {0}", _visualBattleSystem.CurrentBattleContext.BattleType));
                break;
        }
    }

    public void OnLongTapStart(Gesture gesture)
    {
        if (InPreparation && StackAt(gesture.WorldPosition, out var isAlly) is { } stack) _emitter?.OnUnitShowInfo(stack.UnitId, isAlly);
    }

    public void OnDragStart(Gesture gesture)
    {
        if (!InPreparation) return;
        _lastDraggedOntoCell = null;
        // A drag's start reports the point pressed.
        if (StackAt(gesture.WorldPosition, out var isAlly) is not { } stack || !isAlly || stack.CellsSub.CurrentCell is not { } cell) return;
        // Only the cell's mark changes here: the stack keeps this as its current cell during the
        // drag, which is what lets SnapBack return it.
        cell.OnUnitDragged();
        _draggedUnit = stack;
        _lastDraggedOntoCell = cell;
    }

    public void OnDrag(Gesture gesture)
    {
        if (!InPreparation || _draggedUnit is not { } dragged) return;
        var cell = DeployableCellAt(gesture.WorldPosition);
        var draggedCell = dragged.CellsSub.CurrentCell;
        // Undo comes before the new preview, as both touch the dragged stack's home cell. With A
        // dragged from cell 1 over B on cell 2, B is shown on 1; moving on to cell 3 puts B back
        // on 2 and clears 1, and only then is 3 looked at. In the other order the clearing would
        // wipe a fresh preview.
        if (_lastDraggedOntoCell != null && !ReferenceEquals(_lastDraggedOntoCell, cell))
        {
            _lastDraggedOntoCell.OnUnitExit();
            if (StackOn(_lastDraggedOntoCell, out var wasAlly) is { } other && wasAlly && !ReferenceEquals(other, dragged))
            {
                SnapBack(other);
                draggedCell?.OnUnitExit();
            }
        }
        _lastDraggedOntoCell = cell;
        if (cell != null)
        {
            // Previews the swap by showing the standing stack on the dragged one's home cell; the
            // grid still holds both where they were.
            if (StackOn(cell, out var isAlly) is { } standing && isAlly && !ReferenceEquals(standing, dragged) && draggedCell != null && standing.View is { } standingView)
            {
                MoveViewTo(standingView, draggedCell);
                draggedCell.OnUnitEnter(standing.ArmyId, standing.UnitId);
            }
            cell.OnUnitDragged();
        }
        // X and Y follow the finger while Z is kept, so the view stays at its own depth.
        if (dragged.View is { } view) view.Position = new Vector3(gesture.WorldPosition.X, gesture.WorldPosition.Y, view.Position.Z);
    }

    public void OnDragEnd(Gesture gesture)
    {
        if (!InPreparation || _draggedUnit is not { } dragged) return;
        var cell = DeployableCellAt(gesture.WorldPosition);
        if (cell == null)
        {
            SnapBack(dragged);
        }
        else if (StackOn(cell, out var isAlly) is { } standing)
        {
            // Another allied stack trades cells with the dragged one; an enemy stack, or the
            // dragged stack's own cell, sends it back home.
            if (isAlly && !ReferenceEquals(standing, dragged)) dragged.CellsSub.Preparation_SwapCurrentCells(standing);
            else SnapBack(dragged);
        }
        else
        {
            // The old cell is cleared first, because after SetCurrentCell the stack's current cell
            // is expected to be the new one.
            dragged.CellsSub.CurrentCell?.OnUnitExit();
            dragged.CellsSub.SetCurrentCell(cell);
        }
        _draggedUnit = null;
        _lastDraggedOntoCell = null;
    }

    private bool InPreparation => _visualBattleSystem.Phase == eBattlePhase.Preparation;

    private IVisualUnitGroupController? StackAt(Vector3 worldPosition, out bool isAlly)
    {
        isAlly = false;
        return _visualBattleSystem.Grid?.FindCellAtWorldPosition(worldPosition) is { } cell ? StackOn(cell, out isAlly) : null;
    }

    /// <summary>
    /// Finds the stack through the grid's blocking record, so a free cell, or one blocked without a
    /// stack, gives null with isAlly false. Allied means sharing army A's id.
    /// </summary>
    private IVisualUnitGroupController? StackOn(IBattleCellController cell, out bool isAlly)
    {
        isAlly = false;
        if (_visualBattleSystem.Grid is not { } grid || !grid.IsBlocked(cell, out var block) || block.BlockingObject is not { } stack) return null;
        isAlly = stack.ArmyId == _visualBattleSystem.ArmyA?.ArmyId;
        return stack;
    }

    /// <summary>
    /// Tests a single bit, so a cell carrying further deploy flags still counts; off the grid the
    /// result is null.
    /// </summary>
    private IBattleCellController? DeployableCellAt(Vector3 worldPosition) =>
        _visualBattleSystem.Grid?.FindCellAtWorldPosition(worldPosition) is { } cell && (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0 ? cell : null;

    /// <summary>
    /// Returns the view to the stack's current cell and marks that cell as occupied again; a stack
    /// without a cell is left alone.
    /// </summary>
    private void SnapBack(IVisualUnitGroupController stack)
    {
        if (stack.CellsSub.CurrentCell is not { } cell) return;
        if (stack.View is { } view) MoveViewTo(view, cell);
        cell.OnUnitEnter(stack.ArmyId, stack.UnitId);
    }

    private void MoveViewTo(Views.IVisualUnitGroupView view, IBattleCellController cell)
    {
        var position = _visualBattleSystem.Grid!.WorldPositionOf(cell);
        view.Position = new Vector3(position.X, position.Y, view.Position.Z);
    }
}
