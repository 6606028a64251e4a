using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared;

public sealed class DiAssertionSystemInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<AssertionSystem>().AsSingle();
}
