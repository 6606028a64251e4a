namespace Duskwold.Rules.Sales;

/// <summary>One sale the server offers, with its store product and time window (server seconds).</summary>
public class SaleDynamicModel
{
    public string id = "";
    public string in_app = "";
    public int start_time;
    public int end_time;
    public string sale_description = "";
}
