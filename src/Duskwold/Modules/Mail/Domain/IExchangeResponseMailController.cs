/*
 * Gives holders of an exchange answer mail its typed model.
 */
namespace Duskwold.Modules.Mail.Domain;

public interface IExchangeResponseMailController : IMailController
{
    IExchangeResponseMailModel ExchangeResponseModel { get; }
}
