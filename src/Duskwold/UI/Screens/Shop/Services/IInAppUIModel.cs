namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>A store product as the shop shows it; every value is computed when read.</summary>
public interface IInAppUIModel
{
    string InAppId { get; }

    string Title { get; }

    bool IsAvailable { get; }

    bool HasAllInAppContent { get; }

    bool HasValue { get; }

    float Value { get; }

    bool HasDiscount { get; }

    /// <summary>The store's price as money of its currency; "???" when the store does not sell the product.</summary>
    string Price { get; }

    /// <summary>The price before the shown discount.</summary>
    string OriginalPrice { get; }

    /// <summary>The shown discount, "-35%".</summary>
    string DiscountFormatted { get; }

    /// <summary>The gems of the first of the first three slots that gives gems; 0 when none does.</summary>
    int GemsAmount { get; }

    /// <summary>Purchases left, never below 0.</summary>
    int TimesPurchasable { get; }

    int MaxPurchases { get; }

    /// <summary>Whether the store sells the product now.</summary>
    bool IsSoldByStore { get; }

    /// <summary>Seconds left of the running cyclic offer; 0 for any other product.</summary>
    int RemainingSeconds { get; }

    /// <summary>The time left of the running cyclic offer, in at most that many units.</summary>
    string GetRemainingTimeFormatted(int units);

    /// <summary>What the product grants, slot by slot (empty slots left out).</summary>
    IReadOnlyList<(string Resource, int Amount)> Contents { get; }

    /// <summary>The sum over the five slots of that resource.</summary>
    int GetCurrencyAmount(string currencyId);

    /// <summary>Resource slot 0 to 4 as the row holds it (a jewel alias named as the player's jewel); any other index ("gems", 0), logged.</summary>
    (string Resource, int Amount) GetResourceByIndex(int index);

    /// <summary>The gems of <see cref="GemsAmount"/> with thousands separators.</summary>
    string GetGemsFormatted();

    /// <summary>The monster eyes of the first of the first three slots that gives them, with thousands separators.</summary>
    string GetEyesFormatted();

    /// <summary>The keys of the first of the first three slots that gives them, with thousands separators.</summary>
    string GetKeysFormatted();

    /// <summary>The storage time the pack's storage boxes add, "+" and one unit.</summary>
    string GetBoxesFormatted();

    /// <summary>What the pack's managers give together of a bonus.</summary>
    float GetManagersTotalBonus(string bonusId);

    /// <summary>The pack's bonus as the shop writes it ("+1", "x2", "+50").</summary>
    string GetManagersTotalBonusFormatted(string bonusId);

    /// <summary>A generated resource's capacity before the managers' multipliers.</summary>
    int GetResourceMaxAmountWithoutMultiplier(string resourceId);
}
