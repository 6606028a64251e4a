/*
 * Holds one clan's server record as plain fields, which Clan exposes through its properties; the
 * fields start empty, not null, so an unfilled record can be read.
 */
namespace Duskwold.Modules.Clans.Domain;

/// <summary>A clan's data as the server sends it.</summary>
public sealed class ClanDynamicModel
{
    public string id = "";
    public string name = "";
    public string description = "";
    public string leaderId = "";
    /// <summary>
    /// The values are typed by interface, so reading them from JSON relies on
    /// ClanMemberJsonCreationConverter to make the members.
    /// </summary>
    public Dictionary<string, IClanMember> members = new();
    public Dictionary<string, string> visuals = new();
    public int score;
    public int maxMembers;
    public string countryCode = "";
    public int membersCount;
}
