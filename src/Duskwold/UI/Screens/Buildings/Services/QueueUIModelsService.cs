/*
 * Builds the models that the building screen shows for a workshop: its products, recipe cards,
 * queue and bonus texts. Each call looks the building up again through Find and matches it as a
 * workshop, so an unknown id or another kind of building gives an empty list, null, false or empty
 * text. IsBuilt and GetMaxQueueableAmount are wider and answer for any building with a queue.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.TimeToGems.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Currency.Services;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class QueueUIModelsService : IQueueUIModelsService
{
    public const string CurrencySheet = "CURRENCY";

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private ITimeToGemsService? _gems = null;
    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;

    /// <summary>
    /// Name, icon and required tier are taken once here, but the unlock check and the costs go in
    /// as functions, so a product model that is kept still asks the workshop for its present state.
    /// </summary>
    public IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId) => Find(buildingId) switch
    {
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.Recipes
            .Select(r => (IQueueProductUIModel)new QueueProductUIModel(workshop, r.OutputItemId, _texts.In(CurrencySheet, r.Localization + "_NAME"),
                CurrencyUIModelsService.IconOf(r.OutputItemId, big: true, outline: true), r.RequiredTier, () => workshop.IsRecipeUnlocked(r.OutputItemId),
                amount => workshop.GetRecipeCosts(r.OutputItemId, amount), _texts))
            .ToList(),
        _ => [],
    };

    /// <summary>
    /// Wraps the same products as improvement cards, so a workshop's recipes can stand in one list
    /// with its improvements.
    /// </summary>
    public IReadOnlyList<IImprovementUIModel> GetSelectRecipesForBuilding(string buildingId) =>
        [.. GetProducts(buildingId).Select(r => (IImprovementUIModel)new WorkshopItemImprovementUIModel(r, _currencies, _texts))];

    public IQueueUIModel? GetQueueUIModel(string buildingId) => Find(buildingId) switch
    {
        IWorkshopBuildingController workshop => new QueueUIModel(workshop, itemId => EntryIcon(workshop, itemId), _gems),
        _ => null,
    };

    public bool HasTimedProducts(string buildingId) => Find(buildingId) switch
    {
        // a recipe under a second is instant (its card shows no time), so it asks for no queue
        IWorkshopBuildingController workshop => workshop.WorkshopModel.WorkshopStaticModel.Recipes.Any(r => r.Duration.Seconds >= 1f),
        _ => false,
    };

    public bool IsBuilt(string buildingId) => Find(buildingId)?.Model.IsBuilt ?? false;

    /// <summary>
    /// Null means that no building with a queue has this id, which is different from an amount of
    /// 0.
    /// </summary>
    public int? GetMaxQueueableAmount(string buildingId, string itemId) => Find(buildingId)?.Queue.GetMaxQueueableAmount(itemId);

    public string GetWorkshopQueueSizeFormatted(string buildingId) => Find(buildingId) is IWorkshopBuildingController workshop ? BonusesUIService.SlotsOf(workshop) : "";

    public string GetWorkshopProductionSpeedFormatted(string buildingId) =>
        Find(buildingId) is IWorkshopBuildingController workshop ? BonusesUIService.InverseShare(workshop.TimeReductionMultiplier) : "";

    public string GetWorkshopOptimizationBonusFormatted(string buildingId) =>
        Find(buildingId) is IWorkshopBuildingController workshop ? BonusesUIService.InverseShare(workshop.InputAmountReductionMultiplier) : "";

    /// <summary>
    /// False covers both an unlimited workshop queue (int.MaxValue slots) and a building that is no
    /// workshop.
    /// </summary>
    public bool HasLimitedQueue(string workshopId) => Find(workshopId) is IWorkshopBuildingController workshop && BonusesUIService.QueueSlots(workshop) != int.MaxValue;

    /// <summary>A queued item's picture: its recipe's item; none for an item no recipe of the workshop makes any more.</summary>
    private static string EntryIcon(IWorkshopBuildingController workshop, string itemId) =>
        workshop.WorkshopModel.WorkshopStaticModel.FindRecipeForItem(itemId) is { } recipe ? CurrencyUIModelsService.IconOf(recipe.OutputItemId, big: false, outline: true) : "";

    /// <summary>
    /// Null for an unknown id and also for a building that has no queue, so callers need only one
    /// check.
    /// </summary>
    private IQueueBuildingController? Find(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) ? building as IQueueBuildingController : null;
}
