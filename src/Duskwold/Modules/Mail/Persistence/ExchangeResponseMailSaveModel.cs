/*
 * Saved form of an exchange answer, adding the eResponseType member name.
 */
namespace Duskwold.Modules.Mail.Persistence;

public sealed class ExchangeResponseMailSaveModel : ExchangeMailSaveModel
{
    public const string TypeTag = "ExchangeResponseMailSaveModel";

    public string responseType = "";
}
