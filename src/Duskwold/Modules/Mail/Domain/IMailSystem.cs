using Duskwold.Modules.Mail.Persistence;

namespace Duskwold.Modules.Mail.Domain;

/// <summary>The system of the mail; its save and load serve the save document.</summary>
public interface IMailSystem
{
    MailSystemSaveModel GeneratePersistentModel();

    void LoadPersistentModel(MailSystemSaveModel? saveModel, int persistentModelVersion);
}
