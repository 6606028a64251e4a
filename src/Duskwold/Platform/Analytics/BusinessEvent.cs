/*
 * Carries one purchase; the attribution provider reports its type, id, currency and price, but not
 * PriceString or Screen.
 */
namespace Duskwold.Platform.Analytics;

public sealed class BusinessEvent(string itemType, string itemId, float price, string priceString, string currency, string screen) : IEvent
{
    public string ItemType = itemType;
    public string ItemId = itemId;
    public float Price = price;
    public string PriceString = priceString;
    public string Currency = currency;
    public string Screen = screen;
}
