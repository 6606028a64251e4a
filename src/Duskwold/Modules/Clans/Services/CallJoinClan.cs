/*
 * Carries a request to join a clan, and its reply also updates the player's record.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallJoinClan : ClanCallWithPlayer
{
    public CallJoinClan() => command = "Clan/JoinClan";

    public void SetClanId(string clanId) => InsertParameter("clanId", clanId);
}
