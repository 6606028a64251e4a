using Duskwold.Engine.Injection;
using Duskwold.Framework.Time;
using Duskwold.Game.Services;
using Duskwold.Modules.ItemDrag.Domain;

namespace Duskwold.Game.Composition;

/// <summary>The game's implementations of ports that framework modules declare and only the game can fill.</summary>
public sealed class DuskwoldGameServicesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ITimeService>().To<DuskwoldTimeService>().AsSingle();
        Container.Bind<IItemDragHandlerService>().To<ItemDragHandlerService>().AsSingle();
    }
}
