using Duskwold.Framework.Shared;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.UseCases;

/// <summary>Holds the place of the mail module until it is built.</summary>
public sealed class MailGameServiceStandIn() : GameServiceStandIn("the mail module"), IMailGameService
{
    public bool HasImportantMails() => false;
}
