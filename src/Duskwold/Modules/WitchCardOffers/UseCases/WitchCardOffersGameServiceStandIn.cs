using Duskwold.Framework.Shared;
using Duskwold.Modules.WitchCardOffers.Domain;

namespace Duskwold.Modules.WitchCardOffers.UseCases;

/// <summary>Holds the place of the witch-card-offers module until it is built.</summary>
public sealed class WitchCardOffersGameServiceStandIn() : GameServiceStandIn("the witch-card-offers module"), IWitchCardOffersGameService;
