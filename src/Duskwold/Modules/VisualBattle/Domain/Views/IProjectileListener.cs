namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>Hears a projectile's arrival (after the projectile went back to its pool).</summary>
public interface IProjectileListener
{
    void OnProjectileArrived(IVisualUnitProjectileView projectile, object? token);
}
