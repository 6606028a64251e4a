/*
 * Binds each test's contract to one shared service, so a consumer asks for the interface and never
 * names a variable or its variant text. The concrete classes are not bound under their own names,
 * and sharing them is harmless because they keep no answer between calls.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.ABTests.Services;

namespace Duskwold.Modules.ABTests.Installer;

/// <summary>The A/B-test variants the server assigns: one service per test, each reading its dynamic-model variable.</summary>
[SceneInstaller(10)]
public sealed class ABTestsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<INoAdsTypeAbTestService>().To<NoAdsTypeAbTestService>().AsSingle();
        container.Bind<IWitchTypeABTestsService>().To<WitchTypeABTestService>().AsSingle();
        container.Bind<ICastleTypeABTestService>().To<CastleTypeABTestService>().AsSingle();
        container.Bind<IHeroTypeABTestService>().To<HeroTypeABTestService>().AsSingle();
        container.Bind<IShopTypeABTestService>().To<ShopTypeABTestService>().AsSingle();
    }
}
