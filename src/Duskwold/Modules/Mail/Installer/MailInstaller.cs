using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.UseCases;

namespace Duskwold.Modules.Mail.Installer;

/// <summary>Binds the mail module; until it is built, its stand-in.</summary>
public sealed class MailInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<MailGameServiceStandIn>().AsSingle();
}
