/*
 * Decides importance from state alone: a PENDING mail counts, while an ACCEPTED, REJECTED, CLAIMED
 * or RECOVERED one does not.
 */
using Duskwold.Modules.Mail.Domain;

namespace Duskwold.Modules.Mail.Services;

public sealed class MailImportanceCheckerService : IMailImportanceCheckerService
{
    /// <summary>
    /// The id plays no part, as a report has no state to answer.
    /// </summary>
    public bool IsMailAttackImportant(string mailId) => false;

    public bool IsMailFriendImportant(IFriendRequestMailModel.eState state) => state == IFriendRequestMailModel.eState.PENDING;

    public bool IsMailExchangeRequestImportant(IExchangeRequestMailModel.eState state) => state == IExchangeRequestMailModel.eState.PENDING;

    public bool IsMailExchangeResponseImportant(IExchangeResponseMailModel.eState state) => state == IExchangeResponseMailModel.eState.PENDING;
}
