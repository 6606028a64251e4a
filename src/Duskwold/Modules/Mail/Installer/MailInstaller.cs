/*
 * Wires the mail module into the scene's container. MailSystem holds the inbox, so it is bound as
 * a single instance: the game's start and stop, the save section and other modules must all reach
 * the same one.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Persistence;
using Duskwold.Modules.Mail.Services;
using Duskwold.Modules.Mail.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Mail.Installer;

/// <summary>Binds the mail; the providers' order is the order of live mails of the same second.</summary>
[SceneInstaller(440)]
public sealed class MailInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IMailSystem>().To<MailSystem>().AsSingle();
        container.Bind<MailFactory>().AsSingle();
        container.Bind<IMailImportanceCheckerService>().To<MailImportanceCheckerService>().AsSingle();
        // With equal timestamps, a friend request therefore comes before an exchange proposal,
        // because MailSystem's sort is stable.
        container.Bind<IMailProvider>().To<FriendsMailProvider>().AsSingle();
        container.Bind<IMailProvider>().To<AttackMailProvider>().AsSingle();
        container.Bind<IMailProvider>().To<ExchangeRequestsMailProvider>().AsSingle();
        container.Bind<IMailFriendsService>().To<MailFriendsService>().AsSingle();
        container.BindInterfacesAndSelfTo<MailGameUseCases>().AsSingle();
        container.BindGameSystem<IMailGameService>();
        // NonLazy because no mail class asks for it, yet its type tags must be registered before a
        // save is read.
        container.BindInterfacesAndSelfTo<MailSaveTypes>().AsSingle().NonLazy();
        container.BindSaveSection<MailSaveSection>();
    }
}
