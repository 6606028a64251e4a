/*
 * Carries a search by name; the matching ids come back in the inherited clanIds.
 */
namespace Duskwold.Modules.Clans.Services;

public class CallFindClan : ClanSearchCall
{
    public CallFindClan() => command = "Clan/FindClan";

    public void SetFuzzyName(string fuzzyName) => InsertParameter("fuzzyName", fuzzyName);
}
