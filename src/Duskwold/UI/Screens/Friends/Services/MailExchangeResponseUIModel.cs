/*
 * Presents a friend's answer to an exchange as an inbox entry. Two separate values drive it:
 * ResponseType picks the text, while the mail's State tells whether the player is done with it.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A friend's answer to the player's proposal: waiting until the player collected it or took the offer back.</summary>
public sealed class MailExchangeResponseUIModel(IExchangeResponseMailController mail, MailUIModelsService service)
    : MailBaseUIModel(mail, service, mail.ExchangeResponseModel.Avatar.Length > 0 ? mail.ExchangeResponseModel.Avatar : AvatarConstants.DEFAULT_AVATAR_ID),
        IMailExchangeResponseUIModel
{
    /// <summary>
    /// Taken once at construction, whereas the response type and state are read live.
    /// </summary>
    private readonly string _nick = mail.ExchangeResponseModel.Nick;

    private IExchangeResponseMailModel Response => mail.ExchangeResponseModel;

    public override eMailUIType Type => eMailUIType.EXCHANGE_RESPONSE;

    public string ExchangeId => Response.Id;

    /// <summary>
    /// Converted by name, not by number, so both enums must keep the same member names; a name
    /// missing here throws.
    /// </summary>
    public IMailExchangeResponseUIModel.eResponseType ResponseType => Enum.Parse<IMailExchangeResponseUIModel.eResponseType>(Response.ResponseType.ToString());

    /// <summary>
    /// Either ending counts: claimed or recovered. Until then RequireInteraction stays true, even
    /// for a rejected answer.
    /// </summary>
    public bool IsSolved => Response.State is IExchangeResponseMailModel.eState.CLAIMED or IExchangeResponseMailModel.eState.RECOVERED;

    public override bool RequireInteraction => !IsSolved;

    /// <summary>
    /// Canceled takes the default arm. The text does not change once the answer is solved, since it
    /// depends on the type alone.
    /// </summary>
    public override string DescriptionText => Service.Describe(ResponseType switch
    {
        IMailExchangeResponseUIModel.eResponseType.ACCEPTED => "UI_EXCHANGE_RESPONSE_ACCEPTED_DESC",
        IMailExchangeResponseUIModel.eResponseType.REJECTED => "UI_EXCHANGE_RESPONSE_REJECTED_DESC",
        _ => "UI_EXCHANGE_RESPONSE_CANCELED_DESC",
    }, _nick);
}
