using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Proposes an exchange (the command has no leading slash, as the server maps it).</summary>
public class CallRequestExchange : ExchangeCall
{
    public CallRequestExchange() => command = "Exchange/Request";

    /// <summary>Each side as the kind's member name, the extra text (a card id, else empty) and the amount, in this order.</summary>
    public void SetOffers(IExchangeOfferModel offer, IExchangeOfferModel need)
    {
        AddParameter("offerType", ExchangeOfferKinds.ToWire(offer.OfferType));
        AddParameter("offerExtra", offer.Extra);
        AddParameter("offerAmount", offer.Amount);
        AddParameter("needType", ExchangeOfferKinds.ToWire(need.OfferType));
        AddParameter("needExtra", need.Extra);
        AddParameter("needAmount", need.Amount);
    }
}
