namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>One side's offer: <see cref="Extra"/> is the card id of a card, the jewel id of jewels (filled by the
/// server: the device never names a jewel), unused for purple scales.</summary>
public interface IExchangeOfferModel
{
    eExchangeOfferType OfferType { get; }

    string Extra { get; }

    int Amount { get; }
}
