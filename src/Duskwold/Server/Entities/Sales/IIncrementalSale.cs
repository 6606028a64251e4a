using Duskwold.Rules.Sales;

namespace Duskwold.Server.Entities.Sales;

/// <summary>A prize whose price grows with each purchase; the server prices it and enforces the limit.</summary>
public interface IIncrementalSale
{
    string Id { get; set; }
    IncrementalSaleDynamicModel Data { get; }
    string Type { get; }
    int Amount { get; }
    string Resource { get; }
    int BasePrice { get; }
    int Multiplier { get; }
    int TimesPurchased { get; }
}
