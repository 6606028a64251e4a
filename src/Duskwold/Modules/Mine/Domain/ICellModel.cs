namespace Duskwold.Modules.Mine.Domain;

/// <summary>One square of rock: its hardness, its prize (a currency id) and whether it has been revealed.</summary>
public interface ICellModel
{
    string Id { get; }

    int CurrentHardness { get; }

    /// <summary>The prize's currency id; empty for none.</summary>
    string CellPrize { get; }

    CellState CurrentState { get; }

    /// <summary>The prize has been granted.</summary>
    bool Claimed { get; }

    int MaxHardness { get; }

    bool HasPrize { get; }
}
