namespace Duskwold.Modules.Buildings.Domain;

/// <summary>Where buildings take their world indicators from and give them back.</summary>
public interface IBuildingWorldIndicatorsPool
{
    IBuildingWorldIndicator? Spawn();

    void Despawn(IBuildingWorldIndicator indicator);
}
