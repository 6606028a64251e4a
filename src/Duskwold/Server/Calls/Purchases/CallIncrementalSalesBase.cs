using Duskwold.Engine.Injection;
using Duskwold.Server.Entities.Sales;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>
/// The incremental-sales calls. When the server says none is left, the client drops every incremental
/// sale it holds, in the dynamic model and in the incremental-sales warehouse, before the success callback runs.
/// </summary>
public abstract class CallIncrementalSalesBase : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    [Inject(Optional = true)] private IWarehouse<IIncrementalSale>? _incrementalSales = null;
    public IWarehouse<IIncrementalSale>? incrementalSales => _incrementalSales;
    public bool noIncrementalSales;

    public override void OnTerminatedOk()
    {
        if (noIncrementalSales)
        {
            foreach (var id in dynamicData.IncrementalSales.ToList())
                dynamicData.RemoveIncrementalSale(id);
            incrementalSales?.Clear();
        }
        base.OnTerminatedOk();
    }
}
