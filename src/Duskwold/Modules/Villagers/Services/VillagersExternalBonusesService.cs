using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>Upkeep reductions of the castle and the heroes: clamp(1 − castle(resource) − castle("any") − heroes, 0, 1).
/// The castle and the heroes report their bonuses through <see cref="IUpkeepReductionSource"/>s.</summary>
public sealed class VillagersExternalBonusesService(IEnumerable<IUpkeepReductionSource> sources) : IVillagersExternalBonusesService
{
    private readonly IUpkeepReductionSource[] _sources = [.. sources];

    /// <summary>Asked every frame for the rates on screen: summed in a loop, without a closure.</summary>
    public float GetUpkeepReductionMultiplier(string resource)
    {
        var reduction = 0f;
        foreach (var source in _sources)
            reduction += source.GetReduction(resource);
        return Math.Clamp(1f - reduction, 0f, 1f);
    }
}
