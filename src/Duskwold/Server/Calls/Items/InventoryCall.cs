using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using System.Globalization;

namespace Duskwold.Server.Calls.Items;

/// <summary>The common part of the inventory calls: the source inventory and the time.</summary>
public abstract class InventoryCall : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    public string message = "";
    public string inventoryId = "";

    public void SetDynamicInventoryId(string dynamicInventoryId) => AddParameter("dynamicInventoryId", dynamicInventoryId);
    public void SetTime(int time) => AddParameter("time", time.ToString(CultureInfo.InvariantCulture));
}
