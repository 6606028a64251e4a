namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>What one side of an exchange gives; the request sends the member name.</summary>
public enum eExchangeOfferType
{
    PurpleScales = 0,
    Jewels = 1,
    Collectable = 2,
}
