/*
 * Ties an exchange proposal's model to its importance check and save record. The state travels as
 * its enum member name, and the friend's names go through the helpers shared with exchange
 * answers.
 */
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

public sealed class ExchangeRequestMailController(ExchangeRequestMailModel model) : ExchangeMailController(model), IExchangeRequestMailController
{
    public IExchangeRequestMailModel ExchangeRequestModel => model;

    protected override MailSaveModel CreateSaveModel() => CreateExchangeSaveModel<ExchangeRequestMailSaveModel>(model.State.ToString());

    protected override bool CheckIsImportant() => _importance.IsMailExchangeRequestImportant(model.State);

    protected override void LoadSaveModelInternal(MailSaveModel record, int version)
    {
        var request = (ExchangeRequestMailSaveModel)record;
        // A name that is no member throws ArgumentException, which makes MailSystem skip this
        // record.
        model.State = Enum.Parse<IExchangeRequestMailModel.eState>(request.state);
        LoadNames(request, version);
    }
}
