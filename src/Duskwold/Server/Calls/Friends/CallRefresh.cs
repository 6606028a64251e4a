/*
 * Prepares a request for the friends list that adds no parameters of its own; the constructor's
 * route is all that sets it apart.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Asks for the friends and pending invitations.</summary>
public class CallRefresh : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallRefresh() => command = "Friends/Refresh";
}
