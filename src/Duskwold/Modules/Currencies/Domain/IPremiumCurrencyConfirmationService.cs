namespace Duskwold.Modules.Currencies.Domain;

public interface IPremiumCurrencyConfirmationService
{
    /// <summary>Asks the player, spends on the server, and calls back exactly once with whether the gems were spent.</summary>
    void SpendGemsWithConfirmation(int gemsAmount, string itemType, string itemId, Action<bool> callback);
}
