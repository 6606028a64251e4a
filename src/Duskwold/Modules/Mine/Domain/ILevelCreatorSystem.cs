namespace Duskwold.Modules.Mine.Domain;

/// <summary>The shaft: the queue of rows whose first seven are the board, and the depth of its bottom row.</summary>
public interface ILevelCreatorSystem
{
    /// <summary>The depth of the board's bottom row: 6 after the first visit, one more per dropped row.</summary>
    int DeepLevel { get; }

    /// <summary>A current board exists.</summary>
    bool IsLevelCreated();

    /// <summary>A new board from the head of the queue, replacing the previous one.</summary>
    void GenerateBoard();

    /// <summary>Drops the top row, deepens by one and appends a new block when seven rows or fewer remain.</summary>
    void RemoveOldLine();

    /// <summary>On an empty queue, two blocks of difficulty 0; the depth becomes 6.</summary>
    void CreateFirstMineLevels();

    /// <summary>Reveals every cell of the top row.</summary>
    void UnlockFirstLine();
}
