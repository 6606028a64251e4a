/*
 * Prepares the removal of one or more friends in a single request, which is why it takes an array
 * of nicks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Removes friends by nick.</summary>
public class CallRemove : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    /// <summary>
    /// The route says Delete although the class is named Remove.
    /// </summary>
    public CallRemove() => command = "Friends/Delete";

    public void SetNicks(string[] nicks) => AddParameter("nicks", nicks);
}
