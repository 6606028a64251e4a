/*
 * Prepares a gift for the friend named by nick; the request sets no gift kind or amount, so those
 * are not chosen through this class.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Friends;

/// <summary>Sends a gift to a friend.</summary>
public class CallSendGift : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallSendGift() => command = "Friends/SendGift";

    public void SetNick(string nick) => InsertParameter("nick", nick);
}
