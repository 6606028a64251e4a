/*
 * Prepares a parameterless quest request; the constructor's route is the one thing it configures
 * beyond the injected models it exposes.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Asks for the server-resolved quests.</summary>
public class CallQuestsRefresh : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallQuestsRefresh() => command = "/Quests/Refresh";
}
