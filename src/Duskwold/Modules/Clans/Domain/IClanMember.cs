using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Modules.Clans.Domain;

/// <summary>One member of a clan as the server lists it; the id is the member's user id.</summary>
public interface IClanMember : IModel
{
    string nick { get; set; }
    int elo { get; set; }
    int level { get; set; }
}
