/*
 * Drives the battle's touch handling directly with made-up gestures and checks three things: which
 * stack stands on which cell, where its view is drawn, and what the handler reports to the
 * screens. The view and the cell are compared separately because a drag moves views at once, while
 * cells change only on the drop. Most tests stay in the deployment phase the constructor sets up;
 * one starts the fight and one resets the battleground to another battle type. Reports to the
 * screens land in the recorder's lines, log messages in the world's own.
 */
using System.Numerics;
using Duskwold.Engine.World.Gestures;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The battlefield's taps, long taps and drags while the player deploys, on the test battle (an event battle) with
/// two of the player's stacks and one enemy stack, each gesture given where a cell of the field lies.
/// </summary>
public sealed class BattleDeploymentGesturesTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly Heard _heard = new();
    private readonly VisualBattleSelectionSubController _selection;
    private readonly IVisualUnitGroupController _first;
    private readonly IVisualUnitGroupController _second;
    private readonly IVisualUnitGroupController _enemy;

    public BattleDeploymentGesturesTests()
    {
        // Both of the player's stacks share a unit id, so reports cannot tell them apart; tests
        // identify them by reference instead.
        _first = _world.Ally("SOLDIER", 10);
        _second = _world.Ally("SOLDIER", 5);
        _enemy = _world.Enemy("SKELETON_SOLDIER", 10);
        // the battle's own touch handling, telling this test what it asks of the screens
        _selection = new VisualBattleSelectionSubController(_world.Battle, _heard);
        // The handler is built by hand to receive the recorder, so the container has to fill in
        // its remaining dependencies before the first gesture.
        _world.Harness.Container!.Inject(_selection);
    }

    public void Dispose() => _world.Dispose();

    private IBattleGridController Grid => _world.Battle.Grid!;

    private Gesture At(IBattleCellController cell) => new() { WorldPosition = Grid.WorldPositionOf(cell) };

    private Gesture On(IVisualUnitGroupController stack) => At(stack.CellsSub.CurrentCell!);

    /// <summary>
    /// The first unblocked cell whose flags equal the given value exactly. The search runs against
    /// the current field, so the answer can change once stacks have moved, and it throws if no cell
    /// fits.
    /// </summary>
    private IBattleCellController FreeCell(eDeployCellFlags flags) =>
        Grid.Cells.First(cell => cell.Model.DeployFlags == flags && !Grid.IsBlocked(cell, out _));

    /// <summary>
    /// Where the stack is drawn, which during a drag differs from the cell it stands on. Depth is
    /// left out, so only the position in the plane has to match.
    /// </summary>
    private Vector2 ViewAt(IVisualUnitGroupController stack) => new(stack.View!.Position.X, stack.View.Position.Y);

    private Vector2 CellAt(IBattleCellController cell) => new(Grid.WorldPositionOf(cell).X, Grid.WorldPositionOf(cell).Y);

    [Fact]
    public void A_tap_takes_ones_own_stack_back_and_shows_an_enemys_information_and_a_long_tap_shows_either()
    {
        _selection.OnSimpleTap(On(_enemy));
        _selection.OnLongTapStart(On(_first));
        _selection.OnLongTapStart(On(_enemy));
        // an empty cell, deployable or not, an obstacle's cell and a point off the field are no stack
        _selection.OnSimpleTap(At(FreeCell(eDeployCellFlags.PlayerDeployable)));
        _selection.OnSimpleTap(At(FreeCell(eDeployCellFlags.NonDeployable)));
        _selection.OnSimpleTap(At(Grid.Cells.First(cell => Grid.IsBlocked(cell, out var block) && block.BlockType == eBlockType.Obstacle)));
        _selection.OnSimpleTap(new Gesture { WorldPosition = new Vector3(1e5f, 1e5f, 0f) });
        // Three lines for seven gestures: the four taps that hit no stack reported nothing. The
        // flag at the end is True for the player's own stack.
        Assert.Equal(["info SKELETON_SOLDIER False", "info SOLDIER True", "info SKELETON_SOLDIER False"], _heard.Lines);
        // The long tap on one's own stack only showed information; removal is left to the simple
        // tap below.
        Assert.Equal(2, _world.Battle.ArmyA!.Units.Count);

        _selection.OnSimpleTap(On(_second));

        Assert.Equal([_first], _world.Battle.ArmyA!.Units);
        Assert.Equal("removed Allied SOLDIER", _heard.Lines[^1]);
    }

    [Fact]
    public void A_drop_moves_a_stack_to_a_free_deploy_cell_swaps_it_with_another_of_ones_own_and_else_puts_it_back()
    {
        // Both cells are remembered up front, since the swap changes what CurrentCell returns.
        var firstCell = _first.CellsSub.CurrentCell!;
        var secondCell = _second.CellsSub.CurrentCell!;

        // onto the other stack of one's own: they swap
        _selection.OnDragStart(On(_first));
        _selection.OnDrag(At(secondCell));
        _selection.OnDragEnd(At(secondCell));
        Assert.Equal((secondCell, firstCell), (_first.CellsSub.CurrentCell, _second.CellsSub.CurrentCell));

        // onto the enemy's cell, a cell no one deploys on, or off the field: back where it stood
        foreach (var drop in new[] { On(_enemy), At(FreeCell(eDeployCellFlags.NonDeployable)), new Gesture { WorldPosition = new Vector3(1e5f, 1e5f, 0f) } })
        {
            _selection.OnDragStart(On(_first));
            _selection.OnDrag(drop);
            _selection.OnDragEnd(drop);
            // After the swap above, the first stack's home is the second cell, so that is where a
            // refused drop must return it.
            Assert.Same(secondCell, _first.CellsSub.CurrentCell);
            // The drag has already moved the view, so it has to be put back as well; an unchanged
            // cell alone would not prove that.
            Assert.Equal(CellAt(secondCell), ViewAt(_first));
        }

        // onto a free deploy cell: it moves there
        var free = FreeCell(eDeployCellFlags.PlayerDeployable);
        _selection.OnDragStart(On(_first));
        _selection.OnDrag(At(free));
        _selection.OnDragEnd(At(free));
        Assert.Same(free, _first.CellsSub.CurrentCell);
        Assert.Null(_selection.DraggedUnit);
    }

    [Fact]
    public void Dragging_over_another_stack_shows_the_swap_and_moving_on_puts_that_stack_back()
    {
        var firstCell = _first.CellsSub.CurrentCell!;
        var secondCell = _second.CellsSub.CurrentCell!;
        _selection.OnDragStart(On(_first));

        _selection.OnDrag(At(secondCell));
        // Hovering is a preview: the other stack is drawn on the dragged one's starting cell,
        // before anything is dropped.
        Assert.Equal(CellAt(firstCell), ViewAt(_second));
        Assert.Equal(CellAt(secondCell), ViewAt(_first));

        _selection.OnDrag(At(FreeCell(eDeployCellFlags.NonDeployable)));
        Assert.Equal(CellAt(secondCell), ViewAt(_second));
        // No drop took place, so the other stack never left its cell; only its view went there and
        // back.
        Assert.Same(secondCell, _second.CellsSub.CurrentCell);
    }

    [Fact]
    public void A_drag_from_an_enemy_or_an_empty_cell_moves_nothing_and_once_the_fight_starts_no_gesture_does_anything()
    {
        // Picked while still deploying, so the drag after the start aims at a cell that would have
        // accepted the stack before.
        var free = FreeCell(eDeployCellFlags.PlayerDeployable);
        foreach (var start in new[] { On(_enemy), At(free) })
        {
            _selection.OnDragStart(start);
            Assert.Null(_selection.DraggedUnit);
        }

        _world.Start();
        // Read after the start, so the comparison at the end covers the gestures alone.
        var firstCell = _first.CellsSub.CurrentCell;
        _selection.OnSimpleTap(On(_first));
        _selection.OnLongTapStart(On(_enemy));
        _selection.OnDragStart(On(_first));
        _selection.OnDrag(At(free));
        _selection.OnDragEnd(At(free));

        Assert.Empty(_heard.Lines);
        Assert.Null(_selection.DraggedUnit);
        Assert.Equal(2, _world.Battle.ArmyA!.Units.Count);
        Assert.Same(firstCell, _first.CellsSub.CurrentCell);
    }

    /// <summary>Outside an event battle a tap on one's own stack takes nothing back: a dungeon room's shows its
    /// information, a battle of no known kind is logged.</summary>
    [Theory]
    [InlineData(eBattleType.Dungeon, "info SOLDIER True", null)]
    [InlineData(eBattleType.Unknown, null, "Unhandled battleType = Unknown")]
    public void Outside_an_event_a_tap_on_ones_own_stack_keeps_it(eBattleType type, string? heard, string? logged)
    {
        // The reset clears the stacks placed by the constructor, which is why a new one is added
        // and the army is later expected to hold just that one.
        _world.Battle.ResetBattleground(new BattleContext(type, "DUNGEON_CRYPT",
            new Dictionary<string, string>(StringComparer.Ordinal) { ["room_id"] = "ROOM" }));
        var ally = _world.Ally("SOLDIER", 10);
        // Drops whatever the setup logged, so the lines compared below come from the tap.
        _world.Lines.Clear();

        _selection.OnSimpleTap(On(ally));

        // A null in the row means nothing is expected on that channel: the dungeon row only
        // reports to the screens, the unknown type only logs.
        Assert.Equal(heard == null ? [] : [heard], _heard.Lines);
        Assert.Equal(logged == null ? [] : [logged], _world.Lines);
        Assert.Equal([ally], _world.Battle.ArmyA!.Units);
    }

    /// <summary>What the touch handling asks of the battle screens, as lines.</summary>
    private sealed class Heard : IBattleSimulationEventsEmitter
    {
        /// <summary>
        /// Filled by just two events, the information request and the removal during preparation.
        /// The other callbacks are empty, so army changes and battle start or finish add no lines,
        /// and an empty list means neither of those two was raised.
        /// </summary>
        public List<string> Lines { get; } = [];

        public void OnUnitAddedToArmy(string armyId, string unitId)
        {
        }

        public void OnUnitRemovedFromArmy(string armyId, string unitId)
        {
        }

        public void OnBattleStart(BattleContext battleContext)
        {
        }

        public void OnBattleFinishInternally(BattleResult result, BattleContext battleContext)
        {
        }

        public void OnBattleFinished(BattleResult result, BattleContext battleContext)
        {
        }

        public void OnUnitShowInfo(string unitId, bool isAlly) => Lines.Add($"info {unitId} {isAlly}");

        public void OnResurrectEffectStart(BattleContext battleContext)
        {
        }

        public void Preparation_OnUnitRemoved(string unitArmyId, string unitId) => Lines.Add($"removed {unitArmyId} {unitId}");
    }
}
