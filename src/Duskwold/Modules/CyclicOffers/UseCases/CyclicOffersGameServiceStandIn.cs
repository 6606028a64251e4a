using Duskwold.Framework.Shared;
using Duskwold.Modules.CyclicOffers.Domain;

namespace Duskwold.Modules.CyclicOffers.UseCases;

/// <summary>Holds the place of the cyclic-offers module until it is built.</summary>
public sealed class CyclicOffersGameServiceStandIn() : GameServiceStandIn("the cyclic-offers module"), ICyclicOffersGameService;
