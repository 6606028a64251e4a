using Duskwold.Modules.Clans.Domain;

namespace Duskwold.Modules.Clans.Services;

/// <summary>A clan whose every property reads or writes its server record.</summary>
public sealed class Clan : IClan
{
    public ClanDynamicModel Data { get; private set; } = new();

    public string Id { get => Data.id; set => Data.id = value; }
    public string Name { get => Data.name; set => Data.name = value; }
    public string Description { get => Data.description; set => Data.description = value; }
    public string LeaderId => Data.leaderId;
    public int Score { get => Data.score; set => Data.score = value; }
    public int MaxMembers { get => Data.maxMembers; set => Data.maxMembers = value; }
    public string CountryCode { get => Data.countryCode; set => Data.countryCode = value; }
    public int MembersCount { get => Data.membersCount; set => Data.membersCount = value; }

    public IEnumerable<IClanMember> Members => Data.members.Values;

    public IClanMember? Leader => Members.FirstOrDefault(member => member.Id == Data.leaderId);

    public IEnumerable<string> VisualElements => Data.visuals.Keys;

    public void AssociateWith(ClanDynamicModel data) => Data = data;
}
