/*
 * Carries a request to expel a member, naming both clan and member; it derives from ClanCall, so
 * the reply exposes no player record.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallKickPlayerFromClan : ClanCall
{
    public CallKickPlayerFromClan() => command = "Clan/KickPlayer";

    public void SetMember(string clanId, string memberId)
    {
        InsertParameter("clanId", clanId);
        InsertParameter("memberId", memberId);
    }
}
