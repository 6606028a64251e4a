/*
 * Requests one clan's details by id, with the clan itself arriving through the shared dynamic
 * model.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallGetClanInfo : ClanCall
{
    public CallGetClanInfo() => command = "Clan/GetClanInfo";

    public void SetClanId(string clanId) => InsertParameter("clanId", clanId);
}
