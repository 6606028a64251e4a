namespace Duskwold.Modules.Mine.Domain;

/// <summary>The dig game as its screen opens, closes and reads it.</summary>
public interface IMineGame
{
    /// <summary>Opens the mine and reads its save; a first visit builds and saves a new board. An open mine stays as it is.</summary>
    void StartAndLoadGame();

    void SaveAndCloseGame();

    /// <summary>The cell a newcomer is best shown digging; null when none can be dug.</summary>
    (int Row, int Column)? GetBestCellToDig();
}
