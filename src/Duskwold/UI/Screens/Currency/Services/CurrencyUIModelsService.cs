using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Currency.Services;

/// <summary>The currencies' descriptions from the sheet "CURRENCY" and their catalogue icons by the naming rule.</summary>
public sealed class CurrencyUIModelsService : ICurrencyUIModelsService
{
    public const string Sheet = "CURRENCY";
    public const string IconPrefix = "icon_currency_";

    [Inject] private Texts? _texts = null;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;

    public string GetCurrencyDescription(string id) => _texts?.Get(id.ToUpperInvariant() + "_DESC", Sheet) ?? id;

    public string GetCurrencyIcon(string id, bool big, bool outline) => IconOf(id, big, outline);

    /// <summary>"icon_currency_{id}[_big][_outline]", for screens that name a currency's icon without the service.</summary>
    public static string IconOf(string id, bool big, bool outline) =>
        IconPrefix + id.ToLowerInvariant() + (big ? "_big" : "") + (outline ? "_outline" : "");

    // as the improvements name a converter's inputs
    public string GetCurrencyCategoryIconsForText(string category)
    {
        var made = _buildings?.FindAll<IBuildingController>(b => b.Model.StaticModel.ResourcesCategory == category).SelectMany(Made).Distinct().ToList() ?? [];
        return made.Count == 0 ? ScreenIconNames.InlineCurrency(category) : string.Join(" ", made.Select(ScreenIconNames.InlineCurrency));
    }

    /// <summary>What a building makes: a producer's or converter's output, every item of a workshop's recipes.</summary>
    private static IEnumerable<string> Made(IBuildingController building) => building switch
    {
        IOutputBuildingController output => [output.GetOutputResourceId()],
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.Recipes.Select(recipe => recipe.OutputItemId),
        _ => [],
    };
}
