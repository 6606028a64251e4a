using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;

namespace Duskwold.Modules.RotatingEvents.Installer;

/// <summary>Binds the rotating-events module; until it is built, its stand-in.</summary>
public sealed class RotatingEventsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesTo<RotatingEventsGameServiceStandIn>().AsSingle();
        container.BindInterfacesTo<RotatingEventsProgressGoalsStandIn>().AsSingle();
        // A composition that runs its own event (a playthrough before the event module exists) binds it first.
        if (!container.HasBinding<IRotatingEventsSystem>()) container.BindInterfacesTo<RotatingEventsSystemStandIn>().AsSingle();
    }
}
