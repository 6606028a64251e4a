namespace Duskwold.Modules.Mail.Persistence;

/// <summary>The save document's "mail": the registered mails the save takes, newest first, at most the cap.</summary>
public class MailSystemSaveModel
{
    public List<MailSaveModel> mails = [];
}
