using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.TimeToGems.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class QueueUIModelsService : IQueueUIModelsService
{
    public const string MultipliersGlobal = "RECRUIT_MULTIPLIER_SIZES";
    public const string DefaultMultipliers = "1,2,5,10";
    public const string CurrencySheet = "CURRENCY";
    public const string BattlesSheet = "BATTLES";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;
    [Inject(Optional = true)] private IGlobalsSystem? _globals = null;

    public IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId) => Find(buildingId) switch
    {
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.Recipes
            .Select(r => (IQueueProductUIModel)new QueueProductUIModel(workshop, r.OutputItemId, _texts.In(CurrencySheet, r.Localization + "_NAME"),
                ItemIcon(r.OutputItemId), r.RequiredTier, () => workshop.IsRecipeUnlocked(r.OutputItemId),
                amount => workshop.GetRecipeCosts(r.OutputItemId, amount), _texts))
            .ToList(),
        IRecruitmentBuildingController barracks => barracks.RecruitmentModel.RecruitmentStaticModel.Units
            .Where(u => u.Rank <= 1)
            .Select(u => (IQueueProductUIModel)new QueueProductUIModel(barracks, u.Id, _texts.In(BattlesSheet, u.Id.ToUpperInvariant() + "_NAME"),
                UnitIcon(u.Id), u.RequiredTier, () => barracks.IsUnlocked(u.Id),
                amount => barracks.GetRecruitmentCosts(u.Id, amount), _texts))
            .ToList(),
        _ => [],
    };

    public IQueueUIModel? GetQueueUIModel(string buildingId) => Find(buildingId) switch
    {
        IWorkshopBuildingController workshop => new QueueUIModel(workshop, ItemIcon, _gems),
        IRecruitmentBuildingController barracks => new QueueUIModel(barracks, UnitIcon, _gems),
        _ => null,
    };

    public bool HasTimedProducts(string buildingId) => Find(buildingId) switch
    {
        // a recipe under a second is instant (its card shows no time), so it asks for no queue
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.Recipes.Any(r => r.Duration.Seconds >= 1f),
        IRecruitmentBuildingController barracks and IQueueDataProvider data =>
            barracks.RecruitmentModel.RecruitmentStaticModel.UnitIds.Any(id => data.GetItemTotalTime(id) > 0f),
        _ => false,
    };

    public IReadOnlyList<int> GetRecruitMultipliers() => ParseMultipliers(_globals?.GetString(MultipliersGlobal, DefaultMultipliers) ?? DefaultMultipliers);

    /// <summary>The positive whole numbers of a comma list; the default list when none is left.</summary>
    public static IReadOnlyList<int> ParseMultipliers(string text)
    {
        var values = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(part => int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0)
            .Where(v => v > 0)
            .ToList();
        return values.Count > 0 ? values : [1, 2, 5, 10];
    }

    public static string ItemIcon(string itemId) => "icon_currency_" + itemId.ToLowerInvariant();

    public static string UnitIcon(string unitId) => "icon_unit_" + unitId.ToLowerInvariant();

    private IQueueBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IQueueBuildingController : null;
}
