/*
 * Converts the configured bet rows to models on first access and keeps the list, so later changes
 * to the configuration are not seen. Lookups scan that list by id, and an unknown id is logged
 * before null is returned.
 */
using Duskwold.Framework;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The "witchBets" rows in the table's order, read once on first use.</summary>
public sealed class WitchBetsRepository(DuskwoldGameStaticModel configuration) : IWitchBetsRepository
{
    private List<IWitchBetStaticModel>? _bets;

    /// <summary>
    /// A missing table gives an empty list, which is kept like any other.
    /// </summary>
    public IEnumerable<IWitchBetStaticModel> Bets => _bets ??= (configuration.witchBets?.Values ?? Enumerable.Empty<Duskwold.Server.Configuration.WitchBetGameStaticModel>())
        .Select(IWitchBetStaticModel (b) => new WitchBetStaticModel(b.id, b.cost, b.multiplier, b.initial_power)).ToList();

    public IWitchBetStaticModel? GetStaticModel(string id)
    {
        var bet = Bets.FirstOrDefault(b => b.Id == id);
        if (bet == null)
        {
            FrameworkLog.Error("#WITCH# could not find static model for id = " + id);
        }

        return bet;
    }
}
