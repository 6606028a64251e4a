/*
 * Binds a single SlotsSystem under its own type and its interfaces, so callers and the game loop
 * share the same slots and reservations.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Slots.Services;

namespace Duskwold.Modules.Slots.Installer;

[SceneInstaller(360)]
public sealed class SlotsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SlotsSystem>().AsSingle();
        Container.BindGameSystem<ISlotsGameService>();
    }
}
