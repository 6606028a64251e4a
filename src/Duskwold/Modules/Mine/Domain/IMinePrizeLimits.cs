namespace Duskwold.Modules.Mine.Domain;

/// <summary>The gameplay limits on prizes by currency (answered by the game's gameplay limits).</summary>
public interface IMinePrizeLimits
{
    bool IsCurrencyLimitReached(string currencyType);

    /// <summary>Counts a prize placed in the mine against its limit at once, dug or not.</summary>
    void IncreaseCurrencyCounter(string currencyType, int amount);
}
