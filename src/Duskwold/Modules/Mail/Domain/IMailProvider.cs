namespace Duskwold.Modules.Mail.Domain;

/// <summary>A source of live mails, read afresh on every enumeration.</summary>
public interface IMailProvider
{
    IEnumerable<IMailModel> GetMails();
}
