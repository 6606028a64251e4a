/*
 * Ties an answer to the player's proposal to its importance check and save record. Two enums are
 * stored by member name: how far the player has dealt with the answer, and what the friend
 * answered.
 */
using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

public sealed class ExchangeResponseMailController(ExchangeResponseMailModel model) : ExchangeMailController(model), IExchangeResponseMailController
{
    public IExchangeResponseMailModel ExchangeResponseModel => model;

    protected override MailSaveModel CreateSaveModel()
    {
        var record = CreateExchangeSaveModel<ExchangeResponseMailSaveModel>(model.State.ToString());
        record.responseType = model.ResponseType.ToString();
        return record;
    }

    protected override bool CheckIsImportant() => _importance.IsMailExchangeResponseImportant(model.State);

    protected override void LoadSaveModelInternal(MailSaveModel record, int version)
    {
        var response = (ExchangeResponseMailSaveModel)record;
        model.State = Enum.Parse<IExchangeResponseMailModel.eState>(response.state);
        // Both names must parse, otherwise the exception reaches MailSystem and the record is
        // skipped.
        model.ResponseType = Enum.Parse<IExchangeResponseMailModel.eResponseType>(response.responseType);
        LoadNames(response, version);
    }
}
