/*
 * Tells what holds a cell; None is the default for free cells.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Grid;

public enum eBlockType
{
    None = 0,
    Unit = 1,
    Obstacle = 2,
}
