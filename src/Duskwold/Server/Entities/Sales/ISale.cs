/*
 * Pairs a sale's server state with its store product, which is set separately through InApp.
 */
using Duskwold.Rules.Sales;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Sales;

public interface ISale
{
    string Id { get; set; }
    SaleDynamicModel Data { get; }
    string InAppId { get; }
    InAppStaticModel? InApp { get; set; }
    float Price { get; }
    void AssociateWith(SaleDynamicModel data);
}
