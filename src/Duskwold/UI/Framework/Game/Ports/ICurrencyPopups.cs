using Duskwold.Framework.Shared.Vocabulary;
namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>The not-enough-currency popups and the jewels the player can buy (implemented by the shop and currency screens).</summary>
public interface ICurrencyPopups
{
    /// <summary>The player's own jewel (the one the player's mine yields).</summary>
    string Jewel { get; }

    bool IsJewel(string currencyType);

    bool IsShopSectionJewelsUnlocked { get; }

    bool IsShopSectionMineUnlocked { get; }

    bool IsShopSectionChestsUnlocked { get; }

    /// <summary>The not-enough popup offering the shop at a section; with <paramref name="closeWhen"/>, it closes by
    /// itself, unanswered, once that holds (the countdown it was about has ended).</summary>
    void ShowNotEnoughShopCurrencyPopup(double missingAmount, string currencyType, eShopSection section, eShopSubSection subSection, Func<bool>? closeWhen = null);

    void ShowNotEnoughMineCurrencyPopup(double missingAmount, string currencyType);
}
