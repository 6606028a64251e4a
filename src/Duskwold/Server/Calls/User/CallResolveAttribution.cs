/*
 * Sends the install attribution id to User/ResolveAttribution, together with an integer stored
 * under resolve_test_ab. Both setters fill the parameters before the call is sent, while player
 * and dynamicData expose the injected models.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Tells the server the device's install attribution id.</summary>
public class CallResolveAttribution : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallResolveAttribution() => command = "User/ResolveAttribution";

    public void SetAttributionId(string attributionId) => InsertParameter("attribution_id", attributionId);
    public void SetResolveTestAb(int resolveTestAb) => InsertParameter("resolve_test_ab", resolveTestAb);
}
