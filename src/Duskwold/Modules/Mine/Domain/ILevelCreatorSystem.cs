namespace Duskwold.Modules.Mine.Domain;

/// <summary>The shaft: the queue of rows whose first seven are the board, and the depth of its bottom row.</summary>
public interface ILevelCreatorSystem
{
    /// <summary>The depth of the board's bottom row: 6 after the first visit, one more per dropped row.</summary>
    int DeepLevel { get; }
}
