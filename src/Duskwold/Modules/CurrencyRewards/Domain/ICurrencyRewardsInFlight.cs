namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>
/// The part of each currency that has been credited but is still flying to its counter. A counter shows the amount
/// held minus this, so it climbs fragment by fragment while the reward is already safe in the currencies.
/// </summary>
public interface ICurrencyRewardsInFlight
{
    double InFlight(string currencyType);

    /// <summary>Raised with the currency whenever what still flies to its counter changed (a grant held back, a fragment
    /// landed, a hold let go).</summary>
    event Action<string>? InFlightChanged;
}
