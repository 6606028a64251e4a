namespace Duskwold.Modules.Clans.Services;

public class CallFindClanSuggestions : ClanSearchCall
{
    public CallFindClanSuggestions() => command = "Clan/FindSuggestions";
}
