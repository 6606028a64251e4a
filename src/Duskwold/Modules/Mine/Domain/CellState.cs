/*
 * Tells whether a mine cell has been revealed; VISIBLE is the enum's default value.
 */
namespace Duskwold.Modules.Mine.Domain;

public enum CellState
{
    VISIBLE = 0,
    INVISIBLE = 1,
}
