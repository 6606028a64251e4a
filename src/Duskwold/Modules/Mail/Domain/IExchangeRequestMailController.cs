/*
 * Gives holders of an exchange proposal mail its typed model.
 */
namespace Duskwold.Modules.Mail.Domain;

public interface IExchangeRequestMailController : IMailController
{
    IExchangeRequestMailModel ExchangeRequestModel { get; }
}
