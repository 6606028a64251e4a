using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Modules.Clans.Domain;

/// <summary>A clan read through its server record.</summary>
public interface IClan : IModel
{
    ClanDynamicModel Data { get; }
    string Name { get; set; }
    string Description { get; set; }
    IClanMember? Leader { get; }
    string LeaderId { get; }
    int Score { get; set; }
    int MaxMembers { get; set; }
    string CountryCode { get; set; }
    int MembersCount { get; set; }
    IEnumerable<IClanMember> Members { get; }
    IEnumerable<string> VisualElements { get; }
    void AssociateWith(ClanDynamicModel data);
}
