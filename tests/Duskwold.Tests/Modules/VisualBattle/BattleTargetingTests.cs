/*
 * Checks target choice, cell changes and walking on the standard test battle. The stacks are
 * placed through the world, moved to cells picked by their hex distance, and then the targeting or
 * cell controller is called directly. Cells and their blocks must agree throughout: a stack's cell
 * names that stack as its blocking object, and a cell it leaves no longer does. The last two tests
 * let the battle run instead, stepping frames through StepUntil until the walking stack sets off
 * or arrives.
 */
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// Whom a stack fights and where it stands, on the test battle: the nearest enemy within range (the earlier one on a
/// tie, the current one while no nearer comes), the preparation's swap of two stacks and a teleport onto a cell.
/// The stacks are put on chosen cells by hand; no frame is stepped, so nothing moves on its own.
/// </summary>
public sealed class BattleTargetingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and disposes it afterwards, so
    /// blocks, stacks and log lines do not carry over from one test to the next.
    /// </summary>
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private IBattleGridController Grid => _world.Battle.Grid!;

    /// <summary>A free cell at the given hex distance from another.</summary>
    private IBattleCellController FreeCellAt(IBattleCellController from, int distance) =>
        Grid.Cells.First(cell => !Grid.IsBlocked(cell, out _) && HexUtils.GetDistance(from.Model.CubeCoords, cell.Model.CubeCoords) == distance);

    /// <summary>
    /// Works before and after the battle has started, unlike the preparation swap, so tests can
    /// shift stacks in mid-battle.
    /// </summary>
    private static void MoveTo(IVisualUnitGroupController unit, IBattleCellController cell) => unit.CellsSub.SetCurrentCell(cell);

    [Fact]
    public void The_nearest_enemy_in_range_is_fought_the_earlier_on_a_tie_and_the_current_one_until_a_nearer_comes()
    {
        var archer = _world.Ally("ARCHER");
        var first = _world.Enemy("SKELETON_SOLDIER");
        var second = _world.Enemy("SKELETON_SOLDIER");
        var targeting = (UnitTargetSubController)archer.TargetSub;
        // The distances below lean on this range of 4: 5 and 6 are outside it, 1 to 3 inside. If
        // the unit's configuration changes, the test fails here first.
        Assert.Equal(4, archer.AttributesSub.Range);
        var own = archer.CellsSub.CurrentCell!;

        MoveTo(first, FreeCellAt(own, 6));
        // Within range, yet no target is taken before the battle starts.
        MoveTo(second, FreeCellAt(own, 2));
        targeting.UpdateTarget();
        Assert.Null(targeting.Target);

        _world.Start();
        targeting.UpdateTarget();
        Assert.Same(second, targeting.Target);

        // as near as the current target, and earlier in the enemy's list: the current target stays
        MoveTo(first, FreeCellAt(own, 2));
        targeting.UpdateTarget();
        Assert.Same(second, targeting.Target);

        // 1 is less than the current target's 2, and only a strictly nearer enemy takes over.
        MoveTo(first, FreeCellAt(own, 1));
        targeting.UpdateTarget();
        Assert.Same(first, targeting.Target);

        // the target walked out of range: the one still in range takes its place
        MoveTo(first, FreeCellAt(own, 5));
        MoveTo(second, FreeCellAt(own, 3));
        targeting.UpdateTarget();
        Assert.Same(second, targeting.Target);

        // The enemies now stand at 5 and 6, both beyond 4, so the target is cleared and not kept
        // as a leftover.
        MoveTo(second, FreeCellAt(own, 6));
        targeting.UpdateTarget();
        Assert.Null(targeting.Target);
    }

    [Fact]
    public void Of_two_enemies_as_near_the_earlier_in_their_army_is_fought()
    {
        var archer = _world.Ally("ARCHER");
        var first = _world.Enemy("SKELETON_SOLDIER");
        var second = _world.Enemy("SKELETON_SOLDIER");
        var own = archer.CellsSub.CurrentCell!;
        // The later enemy is placed first, so that the order of placing cannot pass for the order
        // in the army. No target is held yet, so the preference for the current one plays no part
        // either.
        MoveTo(second, FreeCellAt(own, 3));
        MoveTo(first, FreeCellAt(own, 3));
        _world.Start();

        var targeting = (UnitTargetSubController)archer.TargetSub;
        targeting.UpdateTarget();

        Assert.Same(first, targeting.Target);
    }

    [Fact]
    public void Two_deployed_stacks_swap_cells_in_the_preparation_only()
    {
        var soldier = _world.Ally("SOLDIER");
        var knight = _world.Ally("KNIGHT");
        _world.Enemy("SKELETON_SOLDIER");
        // Both cells are noted before the swap, since CurrentCell changes with it.
        var soldierCell = soldier.CellsSub.CurrentCell!;
        var knightCell = knight.CellsSub.CurrentCell!;

        soldier.CellsSub.Preparation_SwapCurrentCells(knight);

        Assert.Same(knightCell, soldier.CellsSub.CurrentCell);
        Assert.Same(soldierCell, knight.CellsSub.CurrentCell);
        // A blocked cell alone would prove little, as both were blocked before; the block must
        // name the new owner.
        Assert.True(Grid.IsBlocked(knightCell, out var soldierBlock) && ReferenceEquals(soldierBlock.BlockingObject, soldier));
        Assert.True(Grid.IsBlocked(soldierCell, out var knightBlock) && ReferenceEquals(knightBlock.BlockingObject, knight));

        _world.Start();
        // Remembers how many lines were logged so far, so that only the messages of the refused
        // swap are compared.
        var lines = _world.Lines.Count;
        soldier.CellsSub.Preparation_SwapCurrentCells(knight);

        Assert.Equal(["current cell could not be set outside of preparation phase!"], _world.Lines.Skip(lines));
        Assert.Same(knightCell, soldier.CellsSub.CurrentCell);
        Assert.Same(soldierCell, knight.CellsSub.CurrentCell);
    }

    [Fact]
    public void A_teleport_onto_a_free_cell_moves_the_block_there_and_onto_a_taken_cell_says_so_and_changes_nothing()
    {
        var soldier = _world.Ally("SOLDIER");
        var enemy = _world.Enemy("SKELETON_SOLDIER");
        var from = soldier.CellsSub.CurrentCell!;
        var to = FreeCellAt(from, 2);

        // The move is complete when the call returns: the old cell is free, the new one blocked,
        // and the view already stands there, with no walking in between.
        soldier.CellsSub.TeleportToCell(to);

        Assert.Same(to, soldier.CellsSub.CurrentCell);
        Assert.Null(soldier.CellsSub.NextCell);
        Assert.False(Grid.IsBlocked(from, out _));
        Assert.True(Grid.IsBlocked(to, out var block) && ReferenceEquals(block.BlockingObject, soldier));
        Assert.Equal(Grid.WorldPositionOf(to), soldier.View!.Position);
        Assert.False(soldier.PathfindingSub.IsMoving);

        var taken = enemy.CellsSub.CurrentCell!;
        var lines = _world.Lines.Count;
        soldier.CellsSub.TeleportToCell(taken);

        // A refusal is one log line and no exception, so a caller has to compare the cell to learn
        // whether the teleport worked.
        Assert.Equal([$"could not teleport to cell at {taken.Model.AxialCoords} since it is already blocked"], _world.Lines.Skip(lines));
        Assert.Same(to, soldier.CellsSub.CurrentCell);
        Assert.True(Grid.IsBlocked(taken, out var enemyBlock) && ReferenceEquals(enemyBlock.BlockingObject, enemy));
    }

    [Fact]
    public void A_stack_with_no_enemy_in_range_walks_one_cell_and_stands_exactly_on_it()
    {
        var soldier = _world.Ally("SOLDIER");
        _world.Enemy("SKELETON_SOLDIER");
        var start = soldier.CellsSub.CurrentCell!;
        _world.Start();

        StepUntil(() => soldier.PathfindingSub.IsMoving, "set off");
        var next = soldier.CellsSub.NextCell!;
        Assert.Equal(1, HexUtils.GetDistance(start.Model.CubeCoords, next.Model.CubeCoords));
        // The next cell is claimed on setting off, not on arrival, which keeps other stacks from
        // choosing it meanwhile.
        Assert.True(Grid.IsBlocked(next, out var block) && ReferenceEquals(block.BlockingObject, soldier));
        // Passes when the start cell is free and also when another stack has taken it; it only
        // must not belong to the soldier any more.
        Assert.False(Grid.IsBlocked(start, out var left) && ReferenceEquals(left.BlockingObject, soldier));

        StepUntil(() => !soldier.PathfindingSub.IsMoving, "arrive");
        Assert.Same(next, soldier.CellsSub.CurrentCell);
        Assert.Null(soldier.CellsSub.NextCell);
        var position = soldier.View!.Position;
        var cell = Grid.WorldPositionOf(next);
        // Only X and Y are compared; the Z of the view is left open.
        Assert.Equal((cell.X, cell.Y), (position.X, position.Y));
    }

    [Fact]
    public void A_stack_stunned_on_its_way_holds_still_still_moving_and_finishes_the_step_once_the_stun_ends()
    {
        var soldier = _world.Ally("SOLDIER");
        _world.Enemy("SKELETON_SOLDIER");
        _world.Start();
        StepUntil(() => soldier.PathfindingSub.IsMoving, "set off");
        // One more frame carries the stack off its start, so the stun catches it between two
        // cells.
        _world.Step();
        var next = soldier.CellsSub.NextCell!;

        soldier.StatusEffectsSub.ApplyStatusEffect(eStatusEffectType.Stunned, 1f);
        var held = soldier.View!.Position;
        // Ten frames are well within the stun: at the 3600 frames a minute that StepUntil counts
        // with, they last about a sixth of a second.
        for (var frame = 0; frame < 10; frame++) _world.Step();
        Assert.Equal(0f, soldier.AttributesSub.MoveSpeed);
        // IsMoving means that a step is unfinished, not that the position changes: it stays true
        // at speed 0.
        Assert.True(soldier.PathfindingSub.IsMoving);
        Assert.Equal(held, soldier.View.Position);
        Assert.Same(next, soldier.CellsSub.NextCell);

        StepUntil(() => !soldier.PathfindingSub.IsMoving, "arrive once the stun ends");
        // The step goes on to the cell chosen before the stun; no new one is picked.
        Assert.Same(next, soldier.CellsSub.CurrentCell);
        var cell = Grid.WorldPositionOf(next);
        Assert.Equal((cell.X, cell.Y), (soldier.View.Position.X, soldier.View.Position.Y));
    }

    private void StepUntil(Func<bool> condition, string what)
    {
        // Tests the condition before every frame, so one that already holds costs no step. The
        // limit of 3600 frames turns a stack that never gets there into a failure with the latest
        // log lines, not an endless loop.
        for (var frame = 0; frame < 3600 && !condition(); frame++) _world.Step();
        Assert.True(condition(), $"the stack did not {what} within a minute of battle; log: {string.Join(" | ", _world.Lines.TakeLast(10))}");
    }
}
