namespace Duskwold.Modules.Mine.Domain;

/// <summary>Every cell of the mine, on the board or still waiting in the shaft's queue of rows, by id.</summary>
public interface ICellSystem
{
    /// <summary>Digs the cell when it exists and can be dug.</summary>
    void Dig(string id, int damage);

    bool CanBeDigged(string id);

    /// <summary>Marks the prize of a dug-out cell granted and returns it; null when there is none to grant (or it was
    /// granted already), so a prize is never granted twice.</summary>
    string? ClaimPrize(string id);

    /// <summary>A grant that failed gives the prize back to its cell, to be claimed again.</summary>
    void ReturnPrize(string id);

    ICellController CreateNormalCellInvisible(int hardness, string prize);

    ICellController CreateIndestructibleCellInvisible();

    ICellController CreateBombCellInvisible();

    ICellController? Find(string id);

    /// <summary>Reveals the cell (one revealed at hardness 0 is dug out at once); true when it exists.</summary>
    bool Reveal(string id);

    bool IsCurrentHardnessMoreThanZero(string id);
}
