using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>
/// The player's inbox: the live mails its providers derive from the server-fed lists on every read, merged with the
/// mails other modules registered after the player acted, newest first. The registered ones of the kinds the save
/// takes go to the save document.
/// </summary>
public interface IMailSystem
{
    void Initialize();

    void Dispose();

    IEnumerable<IMailController> GetMails();

    /// <summary>Files a mail unless the inbox already holds its id (the first registration wins).</summary>
    void RegisterMail(IMailModel model);

    /// <summary>Whether a provider yields a live mail (every live mail is pending).</summary>
    bool HasImportantMails();

    MailSystemSaveModel GeneratePersistentModel();

    void LoadPersistentModel(MailSystemSaveModel? saveModel, int persistentModelVersion);
}
