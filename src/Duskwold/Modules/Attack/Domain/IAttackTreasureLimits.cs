namespace Duskwold.Modules.Attack.Domain;

/// <summary>The gameplay limits on rewards by currency (answered by the game's gameplay limits).</summary>
public interface IAttackTreasureLimits
{
    /// <summary>Counts a raid's treasure, once granted, against the limit of its currency.</summary>
    void IncreaseCurrencyCounter(string currencyType, int amount);
}
