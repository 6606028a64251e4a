namespace Duskwold.Game.Away.Domain;

/// <summary>What the away screen counts before and after the simulation: the army and the workshops' stock.</summary>
public interface IAwayStockService
{
    /// <summary>Units of the player's army by unit id.</summary>
    IReadOnlyDictionary<string, double> CountUnits();

    /// <summary>
    /// For each built workshop and each of its unlocked recipes, the amount held of the recipe's product, added up
    /// per product (a product of two workshops counts twice).
    /// </summary>
    IReadOnlyDictionary<string, double> CountProducts();
}
