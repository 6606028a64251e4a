using Duskwold.Engine.Injection;

namespace Duskwold.Server.Model;

/// <summary>Binds the game's three shared models for the whole run: configuration, dynamic data and user.</summary>
public class GlobalGameDataInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DuskwoldGameStaticModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<DuskwoldGameDynamicModel>().AsSingle().NonLazy();
        Container.Bind<UserModel>().To<DuskwoldUserModel>().AsSingle().NonLazy();
        Container.Bind<IBuiltInBundleSource>().To<EmbeddedBundleSource>().AsSingle();
    }
}
