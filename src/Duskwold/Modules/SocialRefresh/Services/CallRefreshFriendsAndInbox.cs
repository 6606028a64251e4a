using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Model;

namespace Duskwold.Modules.SocialRefresh.Services;

/// <summary>Asks for the friends and the inbox; the reply rewrites the user and dynamic models in place.</summary>
public class CallRefreshFriendsAndInbox : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallRefreshFriendsAndInbox() => command = "Friends/RefreshFriendsAndInbox";
}
