/*
 * Carries a clan creation request, whose clan id is chosen by the caller, so ClanSystem can look
 * the new clan up once the reply arrives.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallCreateClan : ClanCallWithPlayer
{
    public CallCreateClan() => command = "Clan/CreateClan";

    public void SetClan(string clanId, string name, string description, Dictionary<string, string> visuals)
    {
        InsertParameter("clanId", clanId);
        InsertParameter("name", name);
        InsertParameter("description", description);
        InsertVisuals(visuals);
    }
}
