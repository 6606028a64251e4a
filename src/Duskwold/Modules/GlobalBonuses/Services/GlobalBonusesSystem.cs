/*
 * Builds the controllers of the configured bonuses and answers which of them reach a building and
 * what they add up to. Initialize fills the id index first and derives the type index from it, so
 * both hold the same controllers; before it, and after Dispose, both are empty. Building queries
 * take the list for the bonus type and filter it by AppliesToBuilding. No level or total is cached
 * here, so a total follows the owners at each call.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>Every configured global bonus with a controller, by id and by bonus type, built once per game scene.</summary>
public sealed class GlobalBonusesSystem : IGlobalBonusesSystem
{
    [Inject] private IGlobalBonusesRepository _repository = null!;
    [Inject] private IGlobalBonusesControllerFactory _factory = null!;
    [Inject] private Log _log = null!;

    private Dictionary<string, IGlobalBonusController> _byId = new();
    private Dictionary<eBonusType, List<IGlobalBonusController>> _byType = new();

    public void Initialize()
    {
        _byId = new Dictionary<string, IGlobalBonusController>();
        foreach (var staticModel in _repository.StaticModels)
        {
            // A row without a controller, such as one with an unknown owner type or an absent
            // collection, is skipped, so later lookups miss it.
            if (_factory.Create(new GlobalBonusModel(staticModel)) is not { } controller)
                continue;
            controller.Initialize();
            // A later row with the same id takes the earlier one's place in both indexes.
            _byId[staticModel.Id] = controller;
        }
        _byType = _byId.Values.GroupBy(c => c.Model.StaticModel.BonusType).ToDictionary(g => g.Key, g => g.ToList());
    }

    public void Dispose()
    {
        foreach (var controller in _byId.Values)
            controller.Dispose();
        _byId = new Dictionary<string, IGlobalBonusController>();
        _byType = new Dictionary<eBonusType, List<IGlobalBonusController>>();
    }

    public IGlobalBonusController? Find(string id)
    {
        if (_byId.TryGetValue(id, out var controller))
            return controller;
        _log.Error("could not find bonus with id = " + id);
        return null;
    }

    /// <summary>
    /// A bonus's id is its owner's id, so the building id serves as the key; unlike Find, a miss is
    /// not logged.
    /// </summary>
    public IGlobalBonusController? GetBonusProvidedByBuilding(string buildingId) => _byId.GetValueOrDefault(buildingId);

    public IReadOnlyList<IGlobalBonusController> GetBonusesForTarget(string target, eBonusType bonusType) =>
        GetBonusesOfType(bonusType).Where(c => c.Model.StaticModel.Target == target).ToList();

    /// <summary>
    /// Runs lazily: AppliesToBuilding is asked while the caller enumerates, and again on each new
    /// enumeration.
    /// </summary>
    public IEnumerable<IGlobalBonusController> GetBuildingBonuses(string buildingId, eBonusType bonusType)
    {
        foreach (var controller in GetBonusesOfType(bonusType))
        {
            if (controller.AppliesToBuilding(buildingId))
                yield return controller;
        }
    }

    /// <summary>
    /// Bonuses are added, not multiplied: two that apply, now at 0.1 and 0.25, give 0.35; none
    /// gives 0.
    /// </summary>
    public float GetBuildingTotalBonus(string buildingId, eBonusType bonusType)
    {
        var total = 0f;
        foreach (var controller in GetBuildingBonuses(buildingId, bonusType))
            total += controller.GetCurrentBonus();
        return total;
    }

    /// <summary>
    /// Hands out the stored list itself, without a copy. Initialize and Dispose swap in new
    /// indexes, so a list kept across them goes stale.
    /// </summary>
    public IReadOnlyList<IGlobalBonusController> GetBonusesOfType(eBonusType bonusType) => _byType.TryGetValue(bonusType, out var list) ? list : Array.Empty<IGlobalBonusController>();
}
