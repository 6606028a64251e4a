namespace Duskwold.Modules.Purchases.Domain;

/// <summary>A store purchase the store has taken payment for and the server has not yet confirmed: the product, the
/// store's one-time ticket and what "Buy/InApp" reports with it.</summary>
public sealed record PendingInAppPurchase(string InAppId, string Ticket, string Context, float Price, string CurrencyCode);
