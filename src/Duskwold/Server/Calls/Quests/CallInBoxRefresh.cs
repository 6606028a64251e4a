/*
 * Prepares a parameterless mailbox request and exposes the injected player and dynamic models to
 * code that handles the call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Asks for the mailbox.</summary>
public class CallInBoxRefresh : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallInBoxRefresh() => command = "/InBox/Refresh";
}
