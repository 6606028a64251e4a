using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>
/// The screens a purchase passes through. The UI implements them; each continuation runs once, when the screen has
/// finished showing or hiding (or, for the confirmation, when the player has answered).
/// </summary>
public interface IPurchasePopups
{
    void ShowNotEnoughCurrency(string currency, int missingAmount, eShopSection section, eShopSubSection subSection);

    /// <summary>Asks the player to confirm spending gems; the answer is true only for an explicit confirmation.</summary>
    void ConfirmSpendGems(int amount, Action<bool> answered);

    void ShowWaiting(Action shown);

    void HideWaiting(Action hidden);

    void ShowConnectionError(int code);
}
