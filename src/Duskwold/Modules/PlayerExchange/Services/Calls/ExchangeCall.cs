using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>An exchange call: "id" names the other player; the reply's "player" and "dynamicData" update the shared models.</summary>
public abstract class ExchangeCall : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public void SetId(string friendId) => AddParameter("id", friendId);
}
