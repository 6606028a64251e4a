namespace Duskwold.UI.Screens.Currency.Services;

/// <summary>The read side of the currencies as every screen shows them: amounts, texts, icons and production deltas.</summary>
public interface ICurrencyUIModelsService
{
    string Jewel { get; }

    bool IsJewel(string id);

    bool IsPremiumCurrency(string id);

    double GetCurrencyAmount(string id);

    /// <summary>The text of upper-case id + "_DESC" in the sheet "CURRENCY".</summary>
    string GetCurrencyDescription(string id);

    /// <summary>"icon_currency_" + the lower-case id, then "_big", then "_outline" as asked.</summary>
    string GetCurrencyIcon(string id, bool big, bool outline);

    string GetProgressBackSprite(string id);

    string GetProgressFillSprite(string id);

    string GetResourceDeltaProduction(string id);

    string GetBuildingResourcesDeltaProduction(string buildingId);

    /// <summary>The rich-text sprite tag of the currency: &lt;sprite name="wood"&gt;.</summary>
    string GetCurrencyIconForText(string id);

    /// <summary>The text tags of what the city's buildings of that resources category make, each followed by a space.</summary>
    string GetCurrencyCategoryIconsForText(string category);
}
