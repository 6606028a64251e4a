namespace Duskwold.Modules.Mine.Persistence;

public sealed class BoardSystemPersistentData
{
    /// <summary>Null when there is no board.</summary>
    public BoardControllerPersistentData? board;
}
