using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Tells the server the device's install attribution id.</summary>
public class CallResolveAttribution : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;
    [Inject] public IGameDynamicModel dynamicData = null!;

    public CallResolveAttribution() => command = "User/ResolveAttribution";

    public void SetAttributionId(string attributionId) => InsertParameter("attribution_id", attributionId);
    public void SetResolveTestAb(int resolveTestAb) => InsertParameter("resolve_test_ab", resolveTestAb);
}
