using Duskwold.Framework.Kernel.Composition;
namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>The number prettifier every screen writes its amounts with, with its symbols ("k", "M") and culture.</summary>
[SceneInstaller(220)]
public sealed class PrettifierInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        Container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        Container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
    }
}
