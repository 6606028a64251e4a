/*
 * Passes the mail badge's question to the mail system, and answers false where none is bound.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mail button's question.</summary>
public sealed class MailNotice
{
    [Inject(Optional = true)] private IMailSystem? _mail = null;

    public bool HasImportantMails() => _mail?.HasImportantMails() ?? false;
}
