using Duskwold.Engine.Injection;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Currency.Services;

/// <summary>The currencies' descriptions from the sheet "CURRENCY" and their catalogue icons by the naming rule.</summary>
public sealed class CurrencyUIModelsService : ICurrencyUIModelsService
{
    public const string Sheet = "CURRENCY";
    public const string IconPrefix = "icon_currency_";

    [Inject] private Texts? _texts = null;

    public string GetCurrencyDescription(string id) => _texts?.Get(id.ToUpperInvariant() + "_DESC", Sheet) ?? id;

    public string GetCurrencyIcon(string id, bool big, bool outline) =>
        IconPrefix + id.ToLowerInvariant() + (big ? "_big" : "") + (outline ? "_outline" : "");
}
