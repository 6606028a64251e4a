/*
 * Supplies the shop's rows from the game configuration, keyed by id, as the domain's read-only
 * models.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.WitchCardOffers.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.WitchCardOffers.Services;

/// <summary>The "witchCardOffers" rows, each converted once on first use.</summary>
public sealed class WitchCardOffersRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<WitchCardOfferGameStaticModel, IWitchCardOfferStaticModel>, IWitchCardOffersRepository
{
    /// <summary>
    /// A configuration without this section gives an empty dictionary, not null, so the day's draw
    /// ends with no offers.
    /// </summary>
    protected override IReadOnlyDictionary<string, WitchCardOfferGameStaticModel> GetGameStaticModels() =>
        configuration.witchCardOffers ?? new Dictionary<string, WitchCardOfferGameStaticModel>();

    /// <summary>
    /// The amount is the lifetime stock, not what is left: 3 with 1 purchase leaves 2 for the draw.
    /// </summary>
    protected override IWitchCardOfferStaticModel Convert(WitchCardOfferGameStaticModel raw) => new WitchCardOfferStaticModel(raw.id, raw.arcane_id, raw.amount, raw.in_game_id);
}

public sealed record WitchCardOfferStaticModel(string Id, string ArcaneId, int Amount, string InGameId) : IWitchCardOfferStaticModel;
