namespace Duskwold.Rules.Sales;

/// <summary>A sale of the server's "sales" table: a store product offered for a while from the player's first session.</summary>
public class SaleStaticModel : TimedSaleStaticModel
{
    public string in_app = "";
    public string sale_description = "";
}
