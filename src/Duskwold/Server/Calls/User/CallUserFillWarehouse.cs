/*
 * Sends only a resource name to User/FillWarehouse, with no amount, so the client does not state
 * how much is to be filled.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Fills a resource's storage with the premium currency.</summary>
public class CallUserFillWarehouse : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUserFillWarehouse() => command = "User/FillWarehouse";

    public void SetResource(string resource) => InsertParameter("resource", resource);
}
