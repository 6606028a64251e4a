using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Collections.Services;

/// <summary>Spends items on the server (one copy of each card of a collection); the reply's items carry the new amounts.</summary>
public sealed class CallConsumeItems : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallConsumeItems() => command = "/Item/ConsumeMultiple";

    /// <summary>Item id to count, as one JSON object.</summary>
    public string itemsQuantities { set => AddParameter("itemsQuantities", value); }
}
