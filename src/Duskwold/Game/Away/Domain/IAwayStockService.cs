namespace Duskwold.Game.Away.Domain;

/// <summary>What the away screen counts of the player's army before and after the simulation.</summary>
public interface IAwayStockService
{
    /// <summary>Units of the player's army by unit id.</summary>
    IReadOnlyDictionary<string, double> CountUnits();
}
