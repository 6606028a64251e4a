namespace Duskwold.Server.Entities.Sales;

/// <summary>A sale the store has charged for and the server has not yet granted.</summary>
public sealed record PendingSalePurchase(string SaleId, string Ticket);
