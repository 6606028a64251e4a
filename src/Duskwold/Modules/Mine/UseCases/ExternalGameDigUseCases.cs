using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;
using Duskwold.Modules.Mine.Services;

namespace Duskwold.Modules.Mine.UseCases;

/// <summary>Opens and closes the mine for its screen, and names the cell a newcomer is best shown digging.</summary>
public sealed class ExternalGameDigUseCases(DigGameSystem game, LevelCreatorSystem levels, DigSaveSystem save, IBoardSystem board, ICellSystem cells)
    : IMineGame
{
    public bool IsOpen => game is { IsInitialized: true, IsPlaying: true };

    /// <summary>
    /// Builds the dig family and reads the saved mine into it; a first visit (no board after loading) builds two
    /// blocks of difficulty 0, shows the board with its top row revealed and saves at once. An open mine stays as it is.
    /// </summary>
    public void StartAndLoadGame()
    {
        if (IsOpen)
        {
            return;
        }

        game.Initialize();
        game.Load();
        game.Deserialize();
        if (levels.IsLevelCreated())
        {
            game.StartGame();
            return;
        }

        levels.CreateFirstMineLevels();
        levels.GenerateBoard();
        levels.UnlockFirstLine();
        game.StartGame();
        game.Save();
    }

    /// <summary>Writes the mine into the save and drops the cells, the tools and the shaft; the next opening rebuilds them from the save.</summary>
    public void SaveAndCloseGame()
    {
        game.Save();
        game.Pause();
        game.Dispose();
    }

    /// <summary>Replaces the saved mine with an empty one and closes it: the next opening is a first visit.</summary>
    public void EraseSaveAndCloseGame()
    {
        save.EraseSave();
        game.Pause();
        game.Dispose();
    }

    /// <summary>
    /// The cell to dig first, read top row first and each row from the left: the first one a single blow clears that
    /// holds a prize, otherwise the softest (the first of equals); null when none can be dug.
    /// </summary>
    public (int Row, int Column)? GetBestCellToDig()
    {
        if (board.CurrentBoard is not { } current)
        {
            return null;
        }

        (int Row, int Column)? best = null;
        var lowest = int.MaxValue;
        for (var row = 0; row < current.Model.Rows; row++)
        {
            for (var column = 0; column < current.Model.Columns; column++)
            {
                if (current.GetBoardElementInCoordinate(row, column) is not { } element || cells.Find(element.Id) is not { } cell || !cell.CanBeDigged())
                {
                    continue;
                }

                if (cell.CurrentHardness == 1 && cell.Model.HasPrize)
                {
                    return (row, column);
                }

                if (cell.CurrentHardness < lowest)
                {
                    lowest = cell.CurrentHardness;
                    best = (row, column);
                }
            }
        }

        return best;
    }
}
