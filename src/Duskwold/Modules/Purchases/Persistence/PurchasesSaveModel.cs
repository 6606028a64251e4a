namespace Duskwold.Modules.Purchases.Persistence;

/// <summary>The save document's part for the purchases; its members belong to that module.</summary>
public class PurchasesSaveModel
{
}
