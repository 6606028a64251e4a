using Duskwold.Framework.Shared;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.UseCases;

/// <summary>Holds the place of raids until they are built: no raid is ever in its attack phase.</summary>
public sealed class AttackSystemStandIn() : StandIn("the raids module"), IAttackSystem
{
    public bool IsAttackPhase => false;

    public void AttackBuilding(string buildingId) => Announce();
}
