namespace Duskwold.Modules.Mine.Persistence;

public sealed class LevelCreatorSystemPersistentModel
{
    /// <summary>The shaft's rows from the top, each row's cell ids from column 0; null in an empty save.</summary>
    public List<string?[]>? cellIds;

    /// <summary>The depth of the board's bottom row.</summary>
    public int deepLevel;
}
