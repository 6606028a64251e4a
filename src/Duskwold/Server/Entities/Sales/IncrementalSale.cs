/*
 * Exposes an incremental sale's state through properties that read Data on each access, so
 * AssociateWith changes them all at once. Setting Id writes into the associated model itself, not
 * into a copy.
 */
using Duskwold.Rules.Sales;

namespace Duskwold.Server.Entities.Sales;

public class IncrementalSale : IIncrementalSale
{
    public IncrementalSaleDynamicModel Data { get; private set; } = new();

    public string Id
    {
        get => Data.id;
        set => Data.id = value;
    }

    public string Type => Data.type;
    public int Amount => Data.amount;
    public string Resource => Data.resource;
    public int BasePrice => Data.base_price;
    public int Multiplier => Data.by_purchase_multiplier;
    public int TimesPurchased => Data.times_purchased;

    public void AssociateWith(IncrementalSaleDynamicModel data) => Data = data;
}
