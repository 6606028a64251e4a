using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Assigns the player to an A/B test chosen on the client.</summary>
public class CallAssignClientSideABTest : CallSessionBinded
{
    [Inject] public IGameDynamicModel dynamicData = null!;
    [Inject] public UserModel player = null!;

    public CallAssignClientSideABTest() => command = "/ABTests/AssignClientSide";

    public void SetAbTest(string abTest) => AddParameter("abTest", abTest);
    public void SetCampaign(string campaign) => AddParameter("campaign", campaign);
}
