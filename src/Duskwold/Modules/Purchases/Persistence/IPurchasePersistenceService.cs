namespace Duskwold.Modules.Purchases.Persistence;

/// <summary>How the save document reads and restores the purchases.</summary>
public interface IPurchasePersistenceService
{
    PurchasesSaveModel Save();

    void Load(PurchasesSaveModel? saveModel);
}
