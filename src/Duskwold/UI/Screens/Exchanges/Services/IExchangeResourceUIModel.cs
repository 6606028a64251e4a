namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>One offer of a trade: a currency with its amount, a card, or the empty card slot.</summary>
public interface IExchangeResourceUIModel
{
    const string NO_CARD_ID = "NO_CARD";

    string ResourceID { get; }

    int Amount { get; }

    bool IsCard { get; }

    /// <summary>Whether the player holds the amount of a currency, a duplicate of a card; the empty slot always.</summary>
    bool IsAffordable { get; }

    /// <summary>How much the player holds of it: the currency's amount, the copies of the card; 0 for the empty slot.</summary>
    int Held { get; }

    string Icon { get; }

    /// <summary>The card's rarity ribbon; empty for a currency and the empty slot.</summary>
    string RibbonIcon { get; }
}
