/*
 * Saved form of an exchange proposal, adding only its tag.
 */
namespace Duskwold.Modules.Mail.Persistence;

public sealed class ExchangeRequestMailSaveModel : ExchangeMailSaveModel
{
    public const string TypeTag = "ExchangeRequestMailSaveModel";
}
