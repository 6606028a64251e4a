using Duskwold.Framework.Shared;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.UseCases;

/// <summary>Holds the tithe popup's place until the castle screens show it: nothing is offered, so nothing is paid.</summary>
public sealed class TitheOfferStandIn() : StandIn("the castle screens' tithe popup"), ITitheOffer
{
    public bool Offer(int days)
    {
        Announce();
        return false;
    }
}
