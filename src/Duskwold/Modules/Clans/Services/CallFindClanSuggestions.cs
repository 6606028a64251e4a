namespace Duskwold.Modules.Clans.Services;

/// <summary>The clans the server suggests to the player; it takes no parameter of its own.</summary>
public class CallFindClanSuggestions : ClanSearchCall
{
    public CallFindClanSuggestions() => command = "Clan/FindSuggestions";
}
