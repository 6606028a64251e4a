using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.UseCases;

namespace Duskwold.Modules.VisualBattle.Installer;

/// <summary>Binds the visual battle module; until it is built, its stand-in.</summary>
public sealed class VisualBattleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<VisualBattleGameServiceStandIn>().AsSingle();
}
