using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel;

/// <summary>Binds the container under "MainContainer", the kernel settings, the kernel, and the restart manager.</summary>
public sealed class DIKernelInstaller(KernelSettings settings, Kernel kernel, RestartManager restartManager) : IInstaller
{
    public const string MainContainerId = "MainContainer";

    public void InstallBindings(DiContainer container)
    {
        container.Bind<DiContainer>().FromInstance(container).WithId(MainContainerId).AsSingle();
        container.Bind<KernelSettings>().FromInstance(settings).AsSingle();
        container.BindInterfacesAndSelfTo<Kernel>().FromInstance(kernel).AsSingle();
        container.Bind<RestartManager>().FromInstance(restartManager).AsSingle();
        container.Bind<InjectionSystem>().AsSingle();
    }
}
