namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>The HUD's bar of currencies (the UI draws it): a reward's currency is shown on it by force while the
/// reward flies, so its fragments have a counter to land on.</summary>
public interface ICurrencyRewardsBar
{
    void ShowCurrencyForced(string currencyType);

    void HideForcedCurrency(string currencyType);

    bool IsVisibleByForce(string currencyType);
}
