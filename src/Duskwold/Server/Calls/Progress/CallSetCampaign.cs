/*
 * Prepares a change of the player's campaign, sent as a single text parameter to the user route
 * rather than the A/B test one.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Sets the player's campaign.</summary>
public class CallSetCampaign : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallSetCampaign() => command = "/User/SetCampaign";

    public void SetCampaign(string campaign) => AddParameter("campaign", campaign);
}
