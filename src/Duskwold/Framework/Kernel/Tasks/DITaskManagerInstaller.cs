using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>Binds the given settings as the container's single <see cref="TaskManagerSettings"/>.</summary>
public sealed class DITaskManagerInstaller(TaskManagerSettings settings) : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInstance(settings);
}
