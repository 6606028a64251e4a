/*
 * Spawn may give null, so callers must check before showing it.
 */
namespace Duskwold.Modules.Attack.Domain;

public interface IBuildingAttackHealthBarsPool
{
    IBuildingAttackHealthBar? Spawn();

    void Despawn(IBuildingAttackHealthBar? view);
}
