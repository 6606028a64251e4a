namespace Duskwold.Modules.Purchases.Domain;

/// <summary>The card-reward dimension sent with every purchase as its variant.</summary>
public interface IPurchaseDimensionService
{
    int GetPurchaseDimension(string id);
}
