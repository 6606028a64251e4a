/*
 * Prepares a parameterless request for the current sales and carries a flag for the case where
 * none is left.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>Asks for the sales currently offered.</summary>
public class CallRefreshSales : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    /// <summary>
    /// False until set; this class clears no sales in response to it.
    /// </summary>
    public bool noSales;

    public CallRefreshSales() => command = "Sales/Refresh";
}
