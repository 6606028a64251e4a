namespace Duskwold.Modules.Mail.Domain;

/// <summary>Which mails still wait for the player: every pending one; an attack report never.</summary>
public interface IMailImportanceCheckerService
{
    bool IsMailAttackImportant(string mailId);

    bool IsMailFriendImportant(IFriendRequestMailModel.eState state);

    bool IsMailExchangeRequestImportant(IExchangeRequestMailModel.eState state);

    bool IsMailExchangeResponseImportant(IExchangeResponseMailModel.eState state);
}
