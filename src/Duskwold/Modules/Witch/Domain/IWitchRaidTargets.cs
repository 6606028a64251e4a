using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>The neighbours an attack reward may raid, one per treasure (answered by the game).</summary>
public interface IWitchRaidTargets
{
    IReadOnlyList<AttackEnemyData> CreateTargets();
}
