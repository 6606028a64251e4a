using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Sales;

/// <summary>The offered sales; each resolves to the store product its state names (one naming a missing product
/// stays unresolved, one naming none resolves without a product).</summary>
public class SalesWarehouse(Log log) : DataWarehouse<ISale>(log)
{
    [Inject] protected IGameStaticModel staticModel = null!;

    protected override bool ResolveReferences(ISale entity)
    {
        if (string.IsNullOrEmpty(entity.InAppId))
            return true;
        entity.InApp = staticModel.GetInApp(entity.InAppId);
        return entity.InApp != null;
    }
}
