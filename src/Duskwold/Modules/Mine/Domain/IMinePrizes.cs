namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// The prizes of the board's cleared cells. A prize is marked claimed on its cell before it is granted, so it is
/// never granted twice; a grant that failed gives it back, and it is found unclaimed the next time the mine opens.
/// </summary>
public interface IMinePrizes
{
    /// <summary>The cleared cells of the board whose prize is still to be granted.</summary>
    IEnumerable<(string CellId, string PrizeId)> Unclaimed();

    /// <summary>Marks the cell's prize claimed and draws its amount for the current depth (a chest's under the key
    /// "chest", which its caps use too); null when the cell has no prize to claim.</summary>
    (string PrizeId, int Amount)? Claim(string cellId);

    /// <summary>A prize whose grant failed goes back to its cell.</summary>
    void GiveBack(string cellId);
}
