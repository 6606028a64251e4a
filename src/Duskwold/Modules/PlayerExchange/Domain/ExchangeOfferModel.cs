/*
 * Holds one side's offer, settable after construction; Extra starts empty, not null.
 */
namespace Duskwold.Modules.PlayerExchange.Domain;

public sealed class ExchangeOfferModel : IExchangeOfferModel
{
    public eExchangeOfferType OfferType { get; set; }

    public string Extra { get; set; } = "";

    public int Amount { get; set; }
}
