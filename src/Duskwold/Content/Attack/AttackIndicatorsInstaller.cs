using Duskwold.Engine.Injection;

namespace Duskwold.Content.Attack;

/// <summary>Binds, with the game scene, the pools of the raid's markers and health bars over the village's buildings.</summary>
public sealed class AttackIndicatorsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<AttackIndicatorViewsPool>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingAttackHealthBarsPool>().AsSingle();
    }
}
