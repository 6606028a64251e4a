/*
 * Presents a received exchange proposal as an inbox entry. The pending, accepted and rejected
 * flags, the need for an answer and the text all derive from State, which is read from the mail
 * each time, so they change together.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A proposal received: pending until answered, then accepted or refused.</summary>
public sealed class MailExchangeRequestUIModel(IExchangeRequestMailController mail, MailUIModelsService service)
    : MailBaseUIModel(mail, service, mail.ExchangeRequestModel.Avatar.Length > 0 ? mail.ExchangeRequestModel.Avatar : AvatarConstants.DEFAULT_AVATAR_ID),
        IMailExchangeRequestUIModel
{
    /// <summary>
    /// Copied at construction, unlike the state: a later change of nick in the mail does not show
    /// in this model.
    /// </summary>
    private readonly string _nick = mail.ExchangeRequestModel.Nick;

    private IExchangeRequestMailModel Request => mail.ExchangeRequestModel;

    public override eMailUIType Type => eMailUIType.EXCHANGE_REQUEST;

    public string ExchangeId => Request.Id;

    /// <summary>The same member names, the same numbers.</summary>
    public IMailExchangeRequestUIModel.eState State => Enum.Parse<IMailExchangeRequestUIModel.eState>(Request.State.ToString());

    /// <summary>
    /// State is matched by member name, so a named mail state that the screen's enum lacks makes
    /// this and the other flags throw.
    /// </summary>
    public bool IsPending => State == IMailExchangeRequestUIModel.eState.PENDING;

    public bool IsRejected => State == IMailExchangeRequestUIModel.eState.REJECTED;

    public bool IsAccepted => State == IMailExchangeRequestUIModel.eState.ACCEPTED;

    public override bool RequireInteraction => IsPending;

    /// <summary>
    /// Pending takes the default arm; a proposal accepted meanwhile gets the accepted text on the
    /// next read.
    /// </summary>
    public override string DescriptionText => Service.Describe(State switch
    {
        IMailExchangeRequestUIModel.eState.ACCEPTED => "UI_EXCHANGE_REQUEST_ACCEPTED_DESC",
        IMailExchangeRequestUIModel.eState.REJECTED => "UI_EXCHANGE_REQUEST_REJECTED_DESC",
        _ => "UI_EXCHANGE_REQUEST_DESC",
    }, _nick);
}
