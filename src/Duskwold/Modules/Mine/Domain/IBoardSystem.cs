namespace Duskwold.Modules.Mine.Domain;

/// <summary>The current board of the mine; rebuilt whole every time the shaft scrolls.</summary>
public interface IBoardSystem
{
    /// <summary>Null until the first board is made or loaded.</summary>
    IBoardController? CurrentBoard { get; }
}
