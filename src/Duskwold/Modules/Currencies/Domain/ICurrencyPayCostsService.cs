namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Pays a cost list: the gem part on the server behind the player's confirmation, then the rest locally.</summary>
public interface ICurrencyPayCostsService
{
    /// <summary>True when everything was paid, false when nothing was.</summary>
    Task<bool> PayCosts(IEnumerable<KeyValuePair<string, double>> costs, string itemType, string itemId, CancellationToken cancellation);
}
