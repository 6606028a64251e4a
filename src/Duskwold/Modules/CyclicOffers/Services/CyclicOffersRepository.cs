/*
 * Turns the configuration rows into offer models once and answers lookups from that map. Later
 * changes to the rows are not seen.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CyclicOffers.Services;

/// <summary>The "cyclicOffers" rows by offer id, read on first use.</summary>
public sealed class CyclicOffersRepository : ICyclicOffersRepository
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;

    private Dictionary<string, ICyclicOfferStaticModel>? _offers;

    public IEnumerable<ICyclicOfferStaticModel> CyclicOffers => Offers.Values;

    public ICyclicOfferStaticModel? GetCyclicOffer(string id) => Offers.GetValueOrDefault(id);

    /// <summary>
    /// Missing configuration gives an empty map. Rows are keyed by their own id, and of two rows
    /// with the same id the later one wins.
    /// </summary>
    private Dictionary<string, ICyclicOfferStaticModel> Offers =>
        _offers ??= (_staticModel.cyclicOffers ?? []).Values.Aggregate(new Dictionary<string, ICyclicOfferStaticModel>(), (map, row) =>
        {
            map[row.id] = new CyclicOfferStaticModel(row);
            return map;
        });
}
