/*
 * Answers castle bonus queries by asking each bound bonus source and joining the answers. The
 * sources are resolved from the container on first use and kept, so a source must be bound before
 * the first query to be counted.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.CastleRoomBonuses.Services;

/// <summary>Adds the sources' cached totals; the provider lists are read lazily, improvements before advisors.</summary>
public sealed class CastleRoomBonusesService(DiContainer container) : ICastleRoomBonusesService
{
    private List<ICastleBonusSource>? _sources;

    private List<ICastleBonusSource> Sources => _sources ??= container.ResolveAll<ICastleBonusSource>();

    /// <summary>
    /// The sum starts at 0, which is also the answer when no source is bound; sources reporting 5
    /// and 2.5 give 7.5.
    /// </summary>
    public float GetTotalBonus(eBonusType bonusType, string target)
    {
        var total = 0f;
        foreach (var source in Sources)
        {
            total += source.GetTotalValue(bonusType, target);
        }
        return total;
    }

    public IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target) =>
        Sources.SelectMany(source => source.GetProvidersForTypeAndTarget(bonusType, target));

    /// <summary>
    /// Unlike the query by target, this drops providers whose current bonus is zero or negative,
    /// judged when the result is enumerated.
    /// </summary>
    public IEnumerable<ICastleRoomBonusProvider> GetProvidersForType(eBonusType bonusType) =>
        Sources.SelectMany(source => source.AllProviders).Where(provider => provider.BonusType == bonusType && provider.CurrentBonus > 0);
}
