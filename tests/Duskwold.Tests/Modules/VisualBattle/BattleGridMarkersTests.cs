using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Views;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The battle scene's deploy markers as the battlefield reads them when it is built, on the test battle with two
/// markers added to the scene: flags add up on a cell, a rock's cell takes none, and each cell shows one look.
/// </summary>
public sealed class BattleGridMarkersTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private IBattleGridController Grid => _world.Battle.Grid!;

    private static Sprite? Look(IBattleCellController cell, string configuration)
    {
        var view = Assert.IsType<BattleCellView>(cell.View);
        return view.Configurations.Single(c => c.id == configuration).sprite;
    }

    private static Sprite? Shown(IBattleCellController cell) => Assert.IsType<BattleCellView>(cell.View).Renderer!.Sprite;

    private void AddMarker(Vector3 at, eDeployCellFlags flags)
    {
        var marker = new SceneObject("ExtraDeploy_" + flags + "_" + at.X + "_" + at.Y);
        marker.Transform.Position = at;
        marker.AddComponent(new UnitDeployCell { DeployFlags = flags });
        _world.Container.Resolve<Scene>().AddRoot(marker);
    }

    [Fact]
    public void Markers_add_their_flags_to_a_free_cell_and_give_a_rocks_cell_none()
    {
        var player = Grid.Cells.First(c => c.Model.DeployFlags == eDeployCellFlags.PlayerDeployable);
        var enemyOnly = Grid.Cells.First(c => c.Model.DeployFlags == eDeployCellFlags.EnemyDeployable);
        var rock = Grid.Cells.First(c => Grid.IsBlocked(c, out var block) && block.BlockType == eBlockType.Obstacle);
        var (both, rockAt) = (Grid.WorldPositionOf(player), Grid.WorldPositionOf(rock));
        AddMarker(both, eDeployCellFlags.EnemyDeployable);
        AddMarker(rockAt, eDeployCellFlags.PlayerDeployable);

        // the battlefield is built again and reads the scene's markers anew
        _world.Harness.ReInitialize(1);

        var shared = Grid.FindCellAtWorldPosition(both)!;
        Assert.Equal(eDeployCellFlags.PlayerDeployable | eDeployCellFlags.EnemyDeployable, shared.Model.DeployFlags);
        Assert.Equal(Look(shared, BattleCellController.DEPLOYABLE), Shown(shared));
        var stone = Grid.FindCellAtWorldPosition(rockAt)!;
        Assert.Equal(eDeployCellFlags.NonDeployable, stone.Model.DeployFlags);
        Assert.True(Grid.IsBlocked(stone, out var block) && block.BlockType == eBlockType.Obstacle);
        // a cell only the enemy may use never looks deployable
        var enemyCell = Grid.FindCellAtWorldPosition(Grid.WorldPositionOf(enemyOnly))!;
        Assert.Equal(Look(enemyCell, BattleCellController.EMPTY), Shown(enemyCell));
    }

    [Fact]
    public void A_position_off_the_field_finds_no_cell_and_a_view_shows_one_look_or_none_for_an_unknown_one()
    {
        var cell = Grid.Cells.First(c => c.Model.DeployFlags == eDeployCellFlags.PlayerDeployable);
        var far = Grid.WorldPositionOf(cell) + new Vector3(1000f, 1000f, 0f);
        Assert.Null(Grid.FindCellAtWorldPosition(far));
        Assert.Same(cell, Grid.FindCellAtWorldPosition(Grid.WorldPositionOf(cell)));

        var view = Assert.IsType<BattleCellView>(cell.View);
        view.ShowVisualConfiguration(BattleCellController.DROPPABLE);
        Assert.Equal(Look(cell, BattleCellController.DROPPABLE), Shown(cell));
        view.ShowVisualConfiguration("no_such_look");
        Assert.Null(Shown(cell));

        // once the fight starts every cell looks empty
        _world.Ally("SOLDIER", 5);
        _world.Enemy("SKELETON_SOLDIER", 5);
        _world.Start();
        Assert.All(Grid.Cells, c => Assert.Equal(Look(c, BattleCellController.EMPTY), Shown(c)));
    }
}
