using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Server.Model;

/// <summary>Binds the buildings events dispatcher as one instance the container initialises and ticks.</summary>
public sealed class DIBuildingsEventsDispatcher : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<BuildingsEventsDispatcher>().AsSingle();
        Container.BindContextSystem<BuildingsEventsDispatcher>();
    }
}
