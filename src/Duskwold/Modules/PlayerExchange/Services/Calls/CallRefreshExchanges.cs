using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>Reads the exchanges again; registered with the call factory, though no screen asks for it today.</summary>
public class CallRefreshExchanges : CallSessionAtCreation
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallRefreshExchanges() => command = "/Exchange/Refresh";
}
