using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Avatars.Services;

namespace Duskwold.Modules.Avatars.Installer;

/// <summary>The avatars: the configured ones, the player's choice and its change on the server and the screens.</summary>
[SceneInstaller(260)]
public sealed class AvatarInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IAvatarService>().To<AvatarService>().AsSingle();
        Container.Bind<IAvatarRepository>().To<AvatarRepository>().AsSingle();
        Container.Bind<IAvatarUnlockService>().To<AvatarUnlockService>().AsSingle();
        Container.Bind<IAvatarEventsListener>().To<AvatarEventsEmitter>().AsSingle();
        Container.Bind<IAvatarRemoteService>().To<AvatarRemoteService>().AsSingle();
    }
}
