using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// MINE_DRAG_TOOLS: the hand teaches dragging the pickaxe onto the mine's best cell to dig, until the player has
/// cleared a cell. With no cell left to dig the line ends at once.
/// </summary>
public sealed class TxtCommandDragMineTools : TxtCommandDragDemo
{
    public const string Id = "MINE_DRAG_TOOLS";

    [Inject] private ITutorialScreens _screens = null!;

    protected override ITutorialDragDemo? FindDrag() => _screens.MinePickaxeDrag();
}
