namespace Duskwold.Platform.Store;

/// <summary>One product as the store reports it: its sku (the catalogue's key), its localised title and
/// price text, its ISO 4217 currency and its price as a number. The store bridge fills these; readers never change them.</summary>
public sealed class NativeInApp(string sku, string title, string price, string currencyCode, float priceValue)
{
    private readonly string _price = price;

    public string sku { get; } = sku;

    public string title { get; } = title;

    public string currencyCode { get; } = currencyCode;

    public float priceValue { get; } = priceValue;

    /// <summary>The price as shown: the store's own text.</summary>
    public string price => _price;
}
