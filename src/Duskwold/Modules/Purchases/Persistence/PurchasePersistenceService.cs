using Duskwold.Engine.Injection;
using Duskwold.Modules.Purchases.Domain;

namespace Duskwold.Modules.Purchases.Persistence;

/// <summary>
/// The purchases' part of the save document. The purchase service itself saves through the save service, so it is
/// looked up here when the document is built or loaded rather than when this object is made.
/// </summary>
public sealed class PurchasePersistenceService(DiContainer container) : IPurchasePersistenceService
{
    public PurchasesSaveModel Save() => container.Resolve<IPurchaseService>().Save();

    public void Load(PurchasesSaveModel? saveModel) => container.Resolve<IPurchaseService>().Load(saveModel);
}
