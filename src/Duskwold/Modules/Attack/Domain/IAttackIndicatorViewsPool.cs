/*
 * Spawn may give null, and Despawn's parameter accepts null too.
 */
namespace Duskwold.Modules.Attack.Domain;

public interface IAttackIndicatorViewsPool
{
    IAttackIndicatorView? Spawn();

    void Despawn(IAttackIndicatorView? view);
}
