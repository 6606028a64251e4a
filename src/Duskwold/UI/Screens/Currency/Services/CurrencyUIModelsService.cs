using System.Globalization;
using System.Text;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jewels.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Currency.Services;

/// <summary>
/// The currencies' texts and pictures: names and descriptions from the sheet "CURRENCY", catalogue icons by the
/// naming rule, the produced resources' bar sprites (the first entry for a resource without one, logged), and the
/// inline icons of rich text.
/// </summary>
public sealed class CurrencyUIModelsService : ICurrencyUIModelsService
{
    public const string Sheet = "CURRENCY";
    public const string IconPrefix = "icon_currency_";
    public const string SPRITE_ICON_FORMAT = "<sprite name=\"{0}\">";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IJewelsService _jewels = null!;
    [Inject] private ICurrencyUIService _currencyUIService = null!;
    [Inject] private ProduceResourcesSettings _produceResources = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    public string Jewel => _jewels.Jewel;

    public bool IsJewel(string id) => _jewels.IsJewel(id);

    public bool IsPremiumCurrency(string id) => _currencies.IsPremiumCurrency(id);

    public double GetCurrencyAmount(string id) => _currencies.Get(id);

    public string GetCurrencyDescription(string id) => _texts?.Get(id.ToUpperInvariant() + "_DESC", Sheet) ?? id;

    public string GetCurrencyIcon(string id, bool big, bool outline) =>
        IconPrefix + id.ToLowerInvariant() + (big ? "_big" : "") + (outline ? "_outline" : "");

    public string GetProgressBackSprite(string id) => Settings(id)?.RollBG ?? "";

    public string GetProgressFillSprite(string id) => Settings(id)?.RollFill ?? "";

    public string GetResourceDeltaProduction(string id) => _currencyUIService.GetCurrentCurrencyModelWithDelta(id).DeltaValueFormatted;

    public string GetBuildingResourcesDeltaProduction(string buildingId) =>
        _currencyUIService.GetBuildingCurrentCurrencyModelWithDelta(buildingId)?.DeltaValueFormatted ?? "";

    public string GetCurrencyIconForText(string id) => string.Format(CultureInfo.InvariantCulture, SPRITE_ICON_FORMAT, id.ToLowerInvariant());

    public string GetCurrencyCategoryIconsForText(string category)
    {
        var icons = new StringBuilder();
        foreach (var building in _buildings?.Buildings ?? [])
        {
            if (building.StaticModel.ResourcesCategory != category)
                continue;
            if (building is IOutputBuildingController output)
                icons.Append(GetCurrencyIconForText(output.GetOutputResourceId())).Append(' ');
            else if (building is IWorkshopBuildingController workshop)
            {
                foreach (var recipe in workshop.WorkshopModel.WorkshopStaticModel.Recipes)
                    icons.Append(GetCurrencyIconForText(recipe.OutputItemId)).Append(' ');
            }
        }
        return icons.ToString();
    }

    private ProduceResourceSettings? Settings(string id)
    {
        var settings = _produceResources.produceResources.Find(s => s.ResourceId == id);
        if (settings != null)
            return settings;
        _log.Error("Could not find visual configuration for visual type = " + id);
        return _produceResources.produceResources.FirstOrDefault();
    }
}
