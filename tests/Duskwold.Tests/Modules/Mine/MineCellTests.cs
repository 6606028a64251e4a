/*
 * Checks how a single cell wears down, with the test class itself acting as the cells' listener.
 * The constructor starts a MineWorld to obtain a live cell system, Rock makes a hidden cell that
 * reports to this instance, and _destroyed counts the reports. xUnit builds a new instance for
 * each test case, so the count begins at 0 each time.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Tests.Modules.Mine;

/// <summary>A single cell's hardness and destruction, off the board, as its listener hears them.</summary>
public sealed class MineCellTests : ICellControllerEventsListener
{
    private readonly ICellSystem _cells;
    private int _destroyed;

    public MineCellTests()
    {
        var world = new MineWorld().WithLevel("D D D D D D", "D D D D D D", "D D D D D D", "D D D D D D");
        world.Game.StartAndLoadGame();
        _cells = world.Cells;
    }

    void ICellControllerEventsListener.OnHardnessReachedZero() => _destroyed++;

    private ICellController Rock(int hardness)
    {
        var cell = _cells.CreateNormalCellInvisible(hardness, "");
        cell.SetListener(this);
        return cell;
    }

    [Theory]
    [InlineData(new[] { 1 }, 1, 0)]
    [InlineData(new[] { 1, 1 }, 0, 1)]
    [InlineData(new[] { 1, 1, 1 }, 0, 1)]
    [InlineData(new[] { 2000 }, 0, 1)]
    public void A_visible_rock_wears_down_to_zero_and_never_below_and_is_dug_out_once(int[] blows, int hardness, int destroyed)
    {
        // Blows of 1, 1 and 1 take the hardness from 2 to 1, 0 and still 0; the listener hears
        // only the step that reaches zero.
        var rock = Rock(2);
        _cells.Reveal(rock.Id);

        foreach (var damage in blows)
            _cells.Dig(rock.Id, damage);

        Assert.Equal((hardness, destroyed), (rock.CurrentHardness, _destroyed));
    }

    [Fact]
    public void A_hidden_cell_cannot_be_dug_and_one_revealed_at_zero_is_dug_out_at_once()
    {
        var hidden = Rock(1);
        _cells.Dig(hidden.Id, 1);
        Assert.Equal((1, 0), (hidden.CurrentHardness, _destroyed));

        // The count is still 0 here, so the 1 asserted below comes from Reveal alone, without any
        // Dig.
        var empty = Rock(0);
        Assert.True(_cells.Reveal(empty.Id));
        Assert.Equal(1, _destroyed);
        Assert.False(_cells.Reveal("no such cell"));
    }
}
