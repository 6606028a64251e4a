using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>Asks for the sales currently offered.</summary>
public class CallRefreshSales : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;
    public bool noSales;

    public CallRefreshSales() => command = "Sales/Refresh";
}
