using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Sets the player's campaign.</summary>
public class CallSetCampaign : CallSessionBinded
{
    [Inject] public UserModel player = null!;

    public CallSetCampaign() => command = "/User/SetCampaign";

    public void SetCampaign(string campaign) => AddParameter("campaign", campaign);
}
