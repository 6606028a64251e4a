using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.Chests.Services;
using Duskwold.Modules.Chests.UseCases;

namespace Duskwold.Modules.Chests.Installer;

/// <summary>
/// Binds the chest kinds, the keys and the card-reward dimension (also the variant purchases are sent with). Chests
/// and keys are currencies, saved by the currencies.
/// </summary>
[SceneInstaller(690)]
public sealed class ChestsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IChestsSystem>().To<ChestsSystem>().AsSingle();
        Container.Bind<IKeysAmountService>().To<KeysAmountService>().AsSingle();
        Container.Bind<IChestsRepository>().To<ChestsRepository>().AsSingle();
        Container.Bind<IChestsControllerFactory>().To<ChestsControllerFactory>().AsSingle();
        Container.BindInterfacesAndSelfTo<ChestsGameUseCases>().AsSingle();
        Container.BindGameSystem<IChestsGameService>();
        Container.BindInterfacesAndSelfTo<ChestDimensionUseCases>().AsSingle();
    }
}
