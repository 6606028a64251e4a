/*
 * Carries a request to leave a clan, and its reply also updates the player's record.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallLeaveClan : ClanCallWithPlayer
{
    public CallLeaveClan() => command = "Clan/LeaveClan";

    public void SetClanId(string clanId) => InsertParameter("clanId", clanId);
}
