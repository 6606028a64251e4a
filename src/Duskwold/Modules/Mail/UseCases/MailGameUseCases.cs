using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.UseCases;

/// <summary>The game system's start and stop of the mail; the start also lets the save name the mail records' classes.</summary>
public sealed class MailGameUseCases : IMailGameService
{
    [Inject] private IMailSystem _mail = null!;
    [Inject(Optional = true)] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        _binder?.Register<FriendRequestMailSaveModel>(FriendRequestMailSaveModel.TypeTag);
        _binder?.Register<AttackReportMailSaveModel>(AttackReportMailSaveModel.TypeTag);
        _binder?.Register<ExchangeRequestMailSaveModel>(ExchangeRequestMailSaveModel.TypeTag);
        _binder?.Register<ExchangeResponseMailSaveModel>(ExchangeResponseMailSaveModel.TypeTag);
        _mail.Initialize();
    }

    public void Dispose() => _mail.Dispose();

    public bool HasImportantMails() => _mail.HasImportantMails();
}
