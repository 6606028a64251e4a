/*
 * Registers the kernel's core objects in the container it is given. The settings, kernel and
 * restart manager are instances made beforehand and passed in, while InjectionSystem is bound by
 * type alone.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;

namespace Duskwold.Framework.Kernel.Core;

/// <summary>Binds the container under "MainContainer", the kernel settings, the kernel, and the restart manager.</summary>
public sealed class DIKernelInstaller(KernelSettings settings, Kernel kernel, RestartManager restartManager) : IInstaller
{
    public const string MainContainerId = "MainContainer";

    public void InstallBindings(DiContainer container)
    {
        container.Bind<DiContainer>().FromInstance(container).WithId(MainContainerId).AsSingle();
        container.Bind<KernelSettings>().FromInstance(settings).AsSingle();
        // Binding the interfaces as well makes the same kernel instance resolvable as
        // IInitializable, whose Initialize begins its start-up.
        container.BindInterfacesAndSelfTo<Kernel>().FromInstance(kernel).AsSingle();
        container.Bind<RestartManager>().FromInstance(restartManager).AsSingle();
        container.Bind<InjectionSystem>().AsSingle();
    }
}
