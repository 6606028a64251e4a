namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>
/// The offer kind as the server stores it ("resource" for jewels, "item" for a card, anything else purple scales) and
/// as the request sends it (the member name). One table each way, so the two spellings never mix.
/// </summary>
public static class ExchangeOfferKinds
{
    private static readonly Dictionary<string, eExchangeOfferType> Stored = new(StringComparer.Ordinal)
    {
        ["resource"] = eExchangeOfferType.Jewels,
        ["item"] = eExchangeOfferType.Collectable,
    };

    private static readonly Dictionary<eExchangeOfferType, string> Wire = Enum.GetValues<eExchangeOfferType>().ToDictionary(k => k, k => k.ToString());

    public static eExchangeOfferType FromStored(string? stored) =>
        stored != null && Stored.TryGetValue(stored, out var kind) ? kind : eExchangeOfferType.PurpleScales;

    public static string ToWire(eExchangeOfferType kind) => Wire[kind];
}
