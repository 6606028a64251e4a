/*
 * Exercises the grid's block table with one allied and one enemy stack on the test battlefield,
 * each holding the cell it stands on. The tests call BlockCell, TryUnblockCell and UnblockCell for
 * cells that are free, held by a rock or held by the other stack, then read the table back with
 * IsBlocked. Refusals do not throw: they show in the return value or the log and leave the block
 * as it was.
 */
using Duskwold.Framework.HexGrid.Coordinates;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The battlefield's one table of blocked cells on the test battle (its rocks block their cells, each stack its own):
/// what a stack may block and free, and what is said when it may not.
/// </summary>
public sealed class BattleGridBlockingTests : IDisposable
{
    private readonly BattleWorld _world = new();
    private readonly IVisualUnitGroupController _ally;
    private readonly IVisualUnitGroupController _enemy;

    /// <summary>
    /// Both stacks are placed before each test, so their blocks already exist and FreeCell skips
    /// their cells.
    /// </summary>
    public BattleGridBlockingTests()
    {
        _ally = _world.Ally("SOLDIER", 10);
        _enemy = _world.Enemy("SKELETON_SOLDIER", 10);
    }

    public void Dispose() => _world.Dispose();

    private IBattleGridController Grid => _world.Battle.Grid!;

    private IBattleCellController FreeCell() => Grid.Cells.First(cell => !Grid.IsBlocked(cell, out _));

    /// <summary>
    /// The block is read only after IsBlocked has answered true, and its type tells a rock from a
    /// cell held by a stack.
    /// </summary>
    private IBattleCellController Rock() => Grid.Cells.First(cell => Grid.IsBlocked(cell, out var block) && block.BlockType == eBlockType.Obstacle);

    [Fact]
    public void A_stack_renews_its_own_block_quietly_and_is_refused_another_stacks_cell_or_a_rock()
    {
        var enemyCell = _enemy.CellsSub.CurrentCell!;
        var rock = Rock();
        // Lines logged during setup are counted here and skipped later, so only the calls under
        // test are compared.
        var lines = _world.Lines.Count;

        Grid.BlockCell(_enemy.CellsSub.CurrentCell!, _enemy);
        Assert.Equal(lines, _world.Lines.Count);

        Grid.BlockCell(enemyCell, _ally);
        Grid.BlockCell(rock, _ally);

        // The two refusals report different coordinates: offset for a cell held by a stack, axial
        // for a rock.
        Assert.Equal(
            [$"could not block cell at offset coords = {enemyCell.Model.OffsetCoords} because it is already locked by SKELETON_SOLDIER",
                $"cell at {rock.Model.AxialCoords} is blocked by an obstacle and can't be blocked!"],
            _world.Lines.Skip(lines));
        // Comparing the reference proves that the enemy stack itself still owns the cell, not
        // merely that something blocks it.
        Assert.True(Grid.IsBlocked(enemyCell, out var block) && ReferenceEquals(block.BlockingObject, _enemy));
        Assert.True(Grid.IsBlocked(rock, out var rockBlock) && rockBlock.BlockType == eBlockType.Obstacle);
    }

    [Fact]
    public void Freeing_a_free_cell_answers_false_quietly_or_says_so_and_a_rock_or_another_stacks_cell_stays_blocked()
    {
        // Prefers the cell at (2,-1) when it exists and is free, and otherwise takes the first
        // free one.
        var free = Grid.FindCellAt(new AxialCoordinates(2, -1)) is { } cell && !Grid.IsBlocked(cell, out _) ? cell : FreeCell();
        var enemyCell = _enemy.CellsSub.CurrentCell!;
        var rock = Rock();
        var lines = _world.Lines.Count;

        // TryUnblockCell reports a refusal only by its result; UnblockCell, called on the same
        // three cells below, returns nothing here and logs the reason instead.
        Assert.False(Grid.TryUnblockCell(free, _ally));
        Assert.False(Grid.TryUnblockCell(enemyCell, _ally));
        Assert.False(Grid.TryUnblockCell(rock, _ally));
        Assert.Equal(lines, _world.Lines.Count);

        Grid.UnblockCell(free, _ally);
        Grid.UnblockCell(rock, _ally);
        Grid.UnblockCell(enemyCell, _ally);

        Assert.Equal(
            [$"could not unblock cell at {free.Model.AxialCoords} because it is not blocked",
                $"could not unlock cell at {rock.Model.AxialCoords} because it is locked by an obstacle!",
                $"could not unblock cell at {enemyCell.Model.AxialCoords} because it is locked by another entity: SKELETON_SOLDIER"],
            _world.Lines.Skip(lines));
        Assert.True(Grid.IsBlocked(enemyCell, out _) && Grid.IsBlocked(rock, out _));

        // its own stack frees it
        Assert.True(Grid.TryUnblockCell(enemyCell, _enemy));
        Assert.False(Grid.IsBlocked(enemyCell, out _));
    }

    [Fact]
    public void A_cell_reads_its_axial_coordinates_as_q_and_r_in_brackets() =>
        Assert.Equal("(2,-1)", new AxialCoordinates(2, -1).ToString());
}
