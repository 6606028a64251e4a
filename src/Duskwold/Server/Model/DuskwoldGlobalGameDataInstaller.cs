using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Server.Model;

/// <summary>Binds the game's three shared models for the whole run: dynamic data, configuration and user.</summary>
public class DuskwoldGlobalGameDataInstaller : Installer
{
    /// <summary>Where built-in bundle copies come from; the copy packed into the client by default.</summary>
    public IBuiltInBundleSource BuiltInBundles { get; init; } = new EmbeddedBundleSource();

    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DuskwoldGameDynamicModel>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<DuskwoldGameStaticModel>().AsSingle().NonLazy();
        // One user model under both types, made when the container is built.
        Container.Bind<UserModel>().To<DuskwoldUserModel>().FromResolve();
        Container.Bind<DuskwoldUserModel>().AsSingle().NonLazy();
        Container.BindInstance(BuiltInBundles).AsSingle();
        // The inbox and friends read from replies are the game's own rows.
        Container.Bind<IJsonCreationConverter>().To<DuskwoldMessageCreationConverter>().AsSingle();
        Container.Bind<IJsonCreationConverter>().To<DuskwoldFriendCreationConverter>().AsSingle();
        Container.Bind<IGlobalsRepository>().To<GlobalsRepository>().AsSingle();
    }
}
