namespace Duskwold.Modules.Mine.Domain;

/// <summary>The board and its cells as the tools see them, by position. A position without an element answers false, 0 or null, and revealing or digging there does nothing.</summary>
public interface IToolUsableSurface
{
    (int Rows, int Columns) GetSurfaceDimensions();

    void ShowCoordinate(int row, int column);

    void DigCoordinate(int row, int column, int damage);

    bool CanBeDigged(int row, int column);

    bool ExistBoardElement(int row, int column);

    bool IsIndestructible(int row, int column);

    bool IsCurrentHardnessMoreThanZero(int row, int column);

    /// <summary>The depth of the board's bottom row.</summary>
    int GetDeepLevel();
}
