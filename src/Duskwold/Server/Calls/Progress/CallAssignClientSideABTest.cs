/*
 * Prepares an A/B test assignment that tells the server the campaign the client has settled on.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Assigns the player to an A/B test chosen on the client.</summary>
public class CallAssignClientSideABTest : CallSessionBinded
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallAssignClientSideABTest() => command = "/ABTests/AssignClientSide";

    /// <summary>
    /// Shares the campaign key with CallSetCampaign; the two calls differ in their route.
    /// </summary>
    public void SetCampaign(string campaign) => AddParameter("campaign", campaign);
}
