using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.UseCases;

namespace Duskwold.Modules.LocalQuests.Installer;

/// <summary>Binds the local-quests module; until it is built, its stand-in.</summary>
public sealed class LocalQuestsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<LocalQuestsGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<UpdateQuestsGameServiceStandIn>().AsSingle();
    }
}
