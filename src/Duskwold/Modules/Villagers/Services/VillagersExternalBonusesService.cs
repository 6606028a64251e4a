using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>Upkeep reductions of the castle and the heroes: clamp(1 − castle(resource) − castle("any") − heroes, 0, 1).
/// The castle and the heroes report their bonuses through <see cref="IUpkeepReductionSource"/>s.</summary>
public sealed class VillagersExternalBonusesService(IEnumerable<IUpkeepReductionSource> sources) : IVillagersExternalBonusesService
{
    public float GetUpkeepReductionMultiplier(string resource) =>
        Math.Clamp(1f - sources.Sum(s => s.GetReduction(resource)), 0f, 1f);
}
