namespace Duskwold.UI.Screens.Currency.Services;

/// <summary>The read side of the currencies as the screens show them: their icons and descriptions.</summary>
public interface ICurrencyUIModelsService
{
    /// <summary>The text of upper-case id + "_DESC" in the sheet "CURRENCY".</summary>
    string GetCurrencyDescription(string id);

    /// <summary>"icon_currency_" + the lower-case id, then "_big", then "_outline" as asked.</summary>
    string GetCurrencyIcon(string id, bool big, bool outline);

    /// <summary>
    /// The inline glyphs of what the current city's buildings of a resources category make (a workshop: the items of
    /// its recipes), each once, one blank
    /// apart; the category's own glyph where the city has no building of it.
    /// </summary>
    string GetCurrencyCategoryIconsForText(string category);
}
