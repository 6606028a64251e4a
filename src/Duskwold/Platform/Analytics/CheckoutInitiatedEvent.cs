namespace Duskwold.Platform.Analytics;

/// <summary>A real-money purchase the player has just started in the store.</summary>
public sealed class CheckoutInitiatedEvent(string itemType, string itemId, float price, string currency) : IEvent
{
    public string itemType = itemType;
    public string itemId = itemId;
    public float price = price;
    public string currency = currency;
    public bool isPaymentInfoAvailable = true;
}
