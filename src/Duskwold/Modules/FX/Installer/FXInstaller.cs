using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.FX.Services;

namespace Duskwold.Modules.FX.Installer;

/// <summary>Binds the pooled effects; their looks come from an <see cref="Domain.IFXTemplates"/> the content binds.</summary>
[SceneInstaller(1020)]
public sealed class FXInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<FXService>().AsSingle();
}
