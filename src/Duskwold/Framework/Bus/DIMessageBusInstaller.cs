using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Bus;

/// <summary>
/// One local bus for the container (its <see cref="IMessageBus"/>) and one controller that fronts it and owns the
/// global bus (its <see cref="IMessageBusGlobalSubscriber"/>); both made at once.
/// </summary>
public sealed class DIMessageBusInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        var bus = new MessageBus();
        container.BindInterfacesAndSelfTo<MessageBus>().FromInstance(bus).AsSingle().NonLazy();
        container.Bind<IMessageBusGlobalSubscriber>().FromInstance(new MessageBusController(bus)).AsSingle().NonLazy();
    }
}
