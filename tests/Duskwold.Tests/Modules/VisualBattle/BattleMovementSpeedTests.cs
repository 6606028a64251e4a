namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// How fast a stack walks a cell: the configured base time at movement 1, falling evenly to the configured top time
/// as its movement nears the configured top (shipped: 2 s, 0.5 s, 20), nothing without movement.
/// </summary>
public sealed class BattleMovementSpeedTests
{
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(11f, 2f - 1.5f * 10f / 21f)]
    [InlineData(21f, 2f - 1.5f * 20f / 21f)]
    [InlineData(22f, 0.5f)]
    [InlineData(40f, 0.5f)]
    public void A_cell_takes_two_seconds_at_movement_one_falling_evenly_to_half_a_second_at_the_configured_top(float movement, float secondsPerCell)
    {
        using var world = WithSoldierMovement(movement);
        var soldier = world.Ally("SOLDIER");

        Assert.Equal(secondsPerCell, world.Battle.Grid!.CellHeightWorld / soldier.PathfindingSub.CalculateMovementSpeed(), 4);
    }

    [Fact]
    public void A_stack_without_movement_does_not_move()
    {
        using var world = WithSoldierMovement(0f);

        Assert.Equal(0f, world.Ally("SOLDIER").PathfindingSub.CalculateMovementSpeed());
    }

    private static BattleWorld WithSoldierMovement(float movement) => new(configure: table =>
    {
        var copy = BattleWorld.CopyRow(table.units!["SOLDIER"]);
        copy.movement = movement;
        table.units["SOLDIER"] = copy;
    });
}
