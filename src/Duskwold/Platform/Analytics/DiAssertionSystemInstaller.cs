/*
 * Binds AssertionSystem as a single instance, reachable by its interfaces and its own type.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Platform.Analytics;

public sealed class DiAssertionSystemInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<AssertionSystem>().AsSingle();
}
