namespace Duskwold.Modules.Purchases.Persistence;

/// <summary>How often each in-game pack and store product was bought.</summary>
public class PurchasesSaveModel
{
    public Dictionary<string, int> purchasedInGames2 = new();
    public Dictionary<string, int> purchasedInApps = new();
}
