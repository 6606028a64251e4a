using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Select2d.Services;
using Duskwold.Modules.Select2d.UseCases;

namespace Duskwold.Modules.Select2d.Installer;

[SceneInstaller(40)]
public sealed class Select2dInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<Select2dService>().AsSingle();
        Container.BindGameSystem<ISelect2dGameService>();
        // The screens a world tap opens belong to the UI, which replaces this stand-in once it builds them.
        if (!Container.HasBinding<IWorldSelectionMenus>())
            Container.BindInterfacesTo<WorldSelectionMenusStandIn>().AsSingle();
    }
}
