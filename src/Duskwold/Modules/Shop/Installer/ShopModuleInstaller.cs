using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Shop.Domain;
using Duskwold.Modules.Shop.Services;

namespace Duskwold.Modules.Shop.Installer;

/// <summary>The shop's rules: what it may offer and its free chest, each a single instance.</summary>
[SceneInstaller(980)]
public sealed class ShopModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IShopOffers>().To<ShopOffers>().AsSingle();
        container.Bind<IShopFreeChest>().To<ShopFreeChest>().AsSingle();
    }
}
