using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.Mail.Persistence;

/// <summary>
/// Lets the save name each kind of mail record. Registered when the scene's container is built, since the save
/// document is read before the game's systems start: a tag registered later leaves the loaded mails unreadable.
/// </summary>
public sealed class MailSaveTypes : IInitializable
{
    // A context without the game's JSON system (a test of the mail alone) writes no save.
    [Inject] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        _binder?.Register<FriendRequestMailSaveModel>(FriendRequestMailSaveModel.TypeTag);
        _binder?.Register<AttackReportMailSaveModel>(AttackReportMailSaveModel.TypeTag);
        _binder?.Register<ExchangeRequestMailSaveModel>(ExchangeRequestMailSaveModel.TypeTag);
        _binder?.Register<ExchangeResponseMailSaveModel>(ExchangeResponseMailSaveModel.TypeTag);
    }
}
