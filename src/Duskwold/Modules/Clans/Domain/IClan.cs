/*
 * Describes a clan as a view over a replaceable ClanDynamicModel, so the properties follow
 * whichever record was associated last.
 */
using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Modules.Clans.Domain;

/// <summary>A clan read through its server record.</summary>
public interface IClan : IModel
{
    ClanDynamicModel Data { get; }
    string Name { get; set; }
    /// <summary>
    /// Null when no listed member has the leader's id, even though LeaderId may be set.
    /// </summary>
    IClanMember? Leader { get; }
    string LeaderId { get; }
    int Score { get; set; }
    IEnumerable<IClanMember> Members { get; }
    void AssociateWith(ClanDynamicModel data);
}
