namespace Duskwold.Platform.Store;

/// <summary>What the device store knows of a product: its price as a number and as shown, and its currency.</summary>
public sealed record NativeInAppProduct(string sku, float priceValue, string price, string currencyCode);
