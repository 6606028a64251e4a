namespace Duskwold.Modules.Clans.Services;

/// <summary>A clan call answered with a list of clan ids, in the server's order.</summary>
public abstract class ClanSearchCall : ClanCall
{
    public string[] clanIds = [];
}
