/*
 * Wraps a ClanDynamicModel without copying it, so setting a property changes the record itself.
 */
using Duskwold.Modules.Clans.Domain;

namespace Duskwold.Modules.Clans.Services;

/// <summary>A clan whose every property reads or writes its server record.</summary>
public sealed class Clan : IClan
{
    /// <summary>
    /// Starts as an empty record, so the properties work before AssociateWith is called.
    /// </summary>
    public ClanDynamicModel Data { get; private set; } = new();

    public string Id { get => Data.id; set => Data.id = value; }
    public string Name { get => Data.name; set => Data.name = value; }
    public string LeaderId => Data.leaderId;
    public int Score { get => Data.score; set => Data.score = value; }

    public IEnumerable<IClanMember> Members => Data.members.Values;

    /// <summary>
    /// Searched on each read, so it follows changes to the members or the leader id; null when the
    /// leader is not among the members.
    /// </summary>
    public IClanMember? Leader => Members.FirstOrDefault(member => member.Id == Data.leaderId);

    public void AssociateWith(ClanDynamicModel data) => Data = data;
}
